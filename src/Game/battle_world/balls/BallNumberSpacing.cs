namespace Tornelo.BattleWorld;

/// <summary>
/// Balls pass through each other, and a split leaves two of them almost on one spot. While two numbers would touch,
/// they lean apart, up, down or sideways, whichever is the shorter way, so that each stays whole and readable; apart
/// again, they return to the middle of their balls.
/// </summary>
public sealed class BallNumberSpacing : Component
{
    /// <summary>How far a number may lean, as a share of its ball's radius: its middle stays by its own ball.</summary>
    const float MostLean = 1.1f;

    /// <summary>The clear space kept between two numbers, one over the other, in world units (about eight pixels).</summary>
    const float Gap = 0.08f;

    /// <summary>
    /// The clear space kept between two numbers side by side, in their digits' height: a word's space, since a narrower
    /// one reads as one long number ("26104" for 26 and 104).
    /// </summary>
    public const float WordSpace = 0.4f;

    /// <summary>Rounds of parting a crowd: a number pushed into a third one is pushed on in the next.</summary>
    const int Rounds = 6;

    /// <summary>
    /// In a crowd too tight to part within the balls, such as frozen balls on one spot, numbers shrink as far as this.
    /// </summary>
    const float LeastScale = 0.5f;

    public required WorldEntityFactory factory;

    readonly List<BaseBall> inPlay = [];
    readonly List<Vector2> centres = [];
    readonly List<Vector2> sizes = [];
    readonly List<float> leans = [];
    readonly List<float> parentScales = [];
    readonly List<float> fits = [];
    readonly List<Vector2> pushes = [];
    readonly List<int> byX = [];
    readonly List<(int, int)> near = [];
    readonly List<float> scales = [];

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
        var reach = (sizes.A + sizes.B) / 2 + GapOf(sizes.A, sizes.B);
        var overlap = reach - new Vector2(MathF.Abs(apart.X), MathF.Abs(apart.Y));
        if (overlap.X <= 0 || overlap.Y <= 0)
            return Vector2.Zero;

        // The shorter way out; numbers are wider than tall, so most part up and down.
        return overlap.Y <= overlap.X
            ? new(0, Side(apart.Y, tie) * overlap.Y / 2)
            : new(Side(apart.X, tie) * overlap.X / 2, 0);

        static float Side(float apart, int tie) => MathF.Abs(apart) > 0.001f ? MathF.Sign(apart) : tie;
    }

    /// <summary>The space kept across and up between two numbers of these sizes.</summary>
    static Vector2 GapOf(Vector2 a, Vector2 b) => new(MathF.Max(Gap, WordSpace * MathF.Min(a.Y, b.Y)), Gap);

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

                // A ball that waits in a machine shows its number as well as one in flight.
                if (ball.Node.IsActive && ball.ballState != BaseBall.BallState.Destroy)
                    inPlay.Add(ball);
                else
                    Place(ball.hpNumber.Node, default, ball.NumberFit);
            }
        }

        // What a round reads stays as it is through the step, so it is read once.
        centres.Clear();
        sizes.Clear();
        leans.Clear();
        parentScales.Clear();
        fits.Clear();
        pushes.Clear();
        for (var i = 0; i < inPlay.Count; i++)
        {
            // At the size that fits the number in its ball, whatever a crowd shrank it to in the last step.
            var scale = ScaleOf(inPlay[i].hpNumber.Node.Parent!);
            var fit = inPlay[i].NumberFit;
            centres.Add(inPlay[i].Node.XY);
            sizes.Add(inPlay[i].hpNumber.drawnSize * scale * fit);
            leans.Add(MostLeanOf(inPlay[i]));
            parentScales.Add(scale);
            fits.Add(fit);
            pushes.Add(Vector2.Zero);
        }

        FindNear();

        // A round that moves nothing leaves the next one nothing to do, so numbers far apart cost no round at all.
        var moved = near.Count > 0;
        for (var round = 0; round < Rounds && moved; round++)
            moved = Part();
        Shrink();
        for (var i = 0; i < inPlay.Count; i++)
        {
            var number = inPlay[i].hpNumber.Node;

            // The place moves as smoothly as the balls do, so a number goes all the way: one that lagged would touch.
            Place(number, pushes[i] / MathF.Max(parentScales[i], 0.01f), fits[i] * scales[i]);
        }
    }

    /// <summary>
    /// The pairs of numbers that could touch once each has leaned its farthest, in the order of the balls; no other
    /// pair is ever pushed or shrunk. Found by sweeping the numbers from left to right.
    /// </summary>
    void FindNear()
    {
        byX.Clear();
        var (widest, farthest) = (0f, 0f);
        for (var i = 0; i < inPlay.Count; i++)
        {
            var at = byX.Count;
            while (at > 0 && centres[byX[at - 1]].X > centres[i].X)
                at--;
            byX.Insert(at, i);
            widest = MathF.Max(widest, sizes[i].X);
            farthest = MathF.Max(farthest, leans[i]);
        }

        near.Clear();
        for (var a = 0; a < byX.Count; a++)
        {
            var i = byX[a];
            var most = leans[i];
            var within = (sizes[i].X + widest) / 2 + GapOf(sizes[i], sizes[i]).X + most + farthest;
            for (var b = a + 1; b < byX.Count && centres[byX[b]].X - centres[i].X < within; b++)
            {
                var j = byX[b];
                var reach = (sizes[i] + sizes[j]) / 2 + GapOf(sizes[i], sizes[j]) + new Vector2(most + leans[j]);
                var apart = centres[i] - centres[j];
                if (MathF.Abs(apart.X) < reach.X && MathF.Abs(apart.Y) < reach.Y)
                    near.Add((Math.Min(i, j), Math.Max(i, j)));
            }
        }

        near.Sort();
    }
    /// <summary>Writes only what changed, since each write makes the number's place be worked out anew.</summary>
    static void Place(Node number, Vector2 at, float scale)
    {
        if (number.LocalXY != at)
            number.LocalXY = at;
        if (number.Scale != scale)
            number.Scale = scale;
    }

    /// <summary>One round of parting every pair that touches.</summary>
    /// <returns>Whether any number moved.</returns>
    bool Part()
    {
        var moved = false;
        foreach (var (i, j) in near)
        {
            var push = Apart((centres[i] + pushes[i], centres[j] + pushes[j]), (sizes[i], sizes[j]));
            if (push == Vector2.Zero)
                continue;

            // The one with more room left takes more of the way, so that a small ball's number, which can lean only a
            // little, is not left on a big one's.
            var (roomI, roomJ) = (Room(leans[i], pushes[i]), Room(leans[j], pushes[j]));
            var shareI = roomI + roomJ > 0 ? 2 * roomI / (roomI + roomJ) : 1;
            pushes[i] = Bounded(leans[i], pushes[i] + push * shareI);
            pushes[j] = Bounded(leans[j], pushes[j] - push * (2 - shareI));
            moved = true;
        }

        return moved;
    }

    /// <summary>Two numbers that still touch after the parting shrink together until they no longer do.</summary>
    void Shrink()
    {
        scales.Clear();
        for (var i = 0; i < inPlay.Count; i++)
            scales.Add(1);
        foreach (var (i, j) in near)
        {
            var apart = centres[i] + pushes[i] - (centres[j] + pushes[j]);
            var half = (sizes[i] + sizes[j]) / 2;
            var gap = GapOf(sizes[i], sizes[j]);
            var fits = new Vector2(MathF.Abs(apart.X) - gap.X, MathF.Abs(apart.Y) - gap.Y) / half;
            var scale = Math.Clamp(MathF.Max(fits.X, fits.Y), LeastScale, 1);
            scales[i] = MathF.Min(scales[i], scale);
            scales[j] = MathF.Min(scales[j], scale);
        }
    }

    /// <summary>A ball may ride in a machine or a boss that is itself scaled.</summary>
    static float ScaleOf(Node node)
    {
        var toWorld = node.ToWorld;
        return new Vector2(toWorld.M11, toWorld.M12).Length();
    }

    /// <summary>A number leans no farther than this, and stays on its own ball.</summary>
    static float MostLeanOf(BaseBall ball) => MostLean * WorldConst.Size.BallSize(ball.sizeType);

    static float Room(float most, Vector2 push) => MathF.Max(0, most - push.Length());

    static Vector2 Bounded(float most, Vector2 push) => push.Length() > most ? Vector2.Normalize(push) * most : push;
}
