namespace Tornelo.BattleWorld;

/// <summary>
/// Balls pass through each other, and a split leaves two of them almost on one spot. While two overlap, their numbers
/// lean apart inside their faces, so that neither hides the other; apart again, they return to the middle.
/// </summary>
public sealed class BallNumberSpacing : Component
{
    /// <summary>Centres closer than this share of the two radii put the numbers in each other's way.</summary>
    const float CrowdedShare = 0.95f;

    /// <summary>How far a number may lean, as a share of its ball's radius, and how far it goes in a step.</summary>
    const float MostLean = 0.5f;

    const float Follow = 0.35f;

    public required WorldEntityFactory factory;

    readonly List<BaseBall> inPlay = [];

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

        for (var i = 0; i < inPlay.Count; i++)
            Lean(inPlay[i], i);
    }

    void Lean(BaseBall ball, int index)
    {
        var radius = WorldConst.Size.BallSize(ball.sizeType);
        var push = Vector2.Zero;
        for (var j = 0; j < inPlay.Count; j++)
        {
            if (j == index)
                continue;
            var other = inPlay[j];
            var apart = ball.Node.XY - other.Node.XY;
            var crowded = (radius + WorldConst.Size.BallSize(other.sizeType)) * CrowdedShare;
            var distance = apart.Length();
            if (distance >= crowded)
                continue;

            // Two on one spot part left and right, in the order of the pools.
            var away = distance > 0.001f ? apart / distance : new Vector2(index < j ? -1 : 1, 0);
            push += away * (crowded - distance) / 2;
        }

        if (push.Length() > MostLean * radius)
            push = Vector2.Normalize(push) * MostLean * radius;
        var number = ball.hpNumber.Node;
        var target = push / MathF.Max(ball.Node.Scale, 0.01f);
        number.LocalXY = Vector2.Lerp(number.LocalXY, target, Follow);
    }
}
