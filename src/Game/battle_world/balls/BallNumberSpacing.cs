namespace Tornelo.BattleWorld;

/// <summary>
/// Balls pass through each other, and a split leaves two of them almost on one spot. While two numbers would touch,
/// they lean apart, up, down or sideways, whichever is the shorter way, so that each stays whole and readable; apart
/// again, they return to the middle of their balls.
/// </summary>
public sealed class BallNumberSpacing : Component
{
    /// <summary>How far a number may lean, as a share of its ball's radius: it still stands on its own ball.</summary>
    const float MostLean = 0.8f;

    /// <summary>The clear space kept between two numbers, in world units (about four pixels).</summary>
    const float Gap = 0.04f;

    /// <summary>Share of the way to its place that a number goes in a step: a split is sorted out within a few.</summary>
    const float Follow = 0.5f;

    public required WorldEntityFactory factory;

    readonly List<BaseBall> inPlay = [];
    readonly List<Vector2> pushes = [];

    /// <summary>
    /// Where each of two numbers should stand, from its ball's centre, so that they do not touch.
    /// </summary>
    /// <param name="centres">The two balls' centres.</param>
    /// <param name="sizes">The two numbers' widths and heights, in world units.</param>
    /// <param name="tie">Which way the first goes when both stand on one spot: -1 left, 1 right.</param>
    /// <returns>The first's lean; the second leans as far the other way.</returns>
    public static Vector2 Apart((Vector2 A, Vector2 B) centres, (Vector2 A, Vector2 B) sizes, int tie = -1)
    {
        var apart = centres.A - centres.B;
        var reach = (sizes.A + sizes.B) / 2 + new Vector2(Gap);
        var overlap = reach - new Vector2(MathF.Abs(apart.X), MathF.Abs(apart.Y));
        if (overlap.X <= 0 || overlap.Y <= 0)
            return Vector2.Zero;

        // The shorter way out; numbers are wider than tall, so most part up and down.
        return overlap.Y <= overlap.X
            ? new(0, Side(apart.Y, tie) * overlap.Y / 2)
            : new(Side(apart.X, tie) * overlap.X / 2, 0);

        static float Side(float apart, int tie) => MathF.Abs(apart) > 0.001f ? MathF.Sign(apart) : tie;
    }

    protected override void OnLateFrame()
    {
        inPlay.Clear();
        foreach (var pair in factory.ballPoolPairs)
        {
            var made = pair.pool.Made;
            for (var k = 0; k < made.Count; k++)
            {
                var ball = made[k];
                if (ball.hpNumber is null)
                    continue;
                if (ball.Node.IsActiveSelf && ball.IsDangerous())
                    inPlay.Add(ball);
                else
                    ball.hpNumber.Node.LocalXY = default;
            }
        }

        pushes.Clear();
        for (var i = 0; i < inPlay.Count; i++)
            pushes.Add(Vector2.Zero);
        for (var i = 0; i < inPlay.Count; i++)
        {
            for (var j = i + 1; j < inPlay.Count; j++)
            {
                var push = Apart((inPlay[i].Node.XY, inPlay[j].Node.XY), (SizeOf(inPlay[i]), SizeOf(inPlay[j])));
                pushes[i] += push;
                pushes[j] -= push;
            }
        }

        for (var i = 0; i < inPlay.Count; i++)
            Lean(inPlay[i], pushes[i]);
    }

    static Vector2 SizeOf(BaseBall ball) => ball.hpNumber.drawnSize * ball.Node.Scale;

    static void Lean(BaseBall ball, Vector2 push)
    {
        var most = MostLean * WorldConst.Size.BallSize(ball.sizeType);
        if (push.Length() > most)
            push = Vector2.Normalize(push) * most;
        var number = ball.hpNumber.Node;
        var target = push / MathF.Max(ball.Node.Scale, 0.01f);
        number.LocalXY = Vector2.Lerp(number.LocalXY, target, Follow);
    }
}
