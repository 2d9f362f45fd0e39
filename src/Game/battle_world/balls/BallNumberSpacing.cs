using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// The near pairs, each with its first ball's index in the upper half and its second's in the lower, so that they
    /// sort in the order of the balls as plain numbers.
    /// </summary>
    readonly List<long> near = [];

    /// <summary>For each near pair, how far apart its two numbers' middles must stand, across and up.</summary>
    readonly List<Vector2> reaches = [];

    readonly List<float> scales = [];

    /// <summary>
    /// The near pairs found in a step, a row of bits for each ball with a bit for each later ball, so that they come
    /// out in the order of the balls without sorting.
    /// </summary>
    readonly List<ulong> nearRows = [];

    /// <summary>
    /// Where each of two numbers should stand, from its ball's centre, so that they do not touch.
    /// </summary>
    /// <param name="centres">The two balls' centres.</param>
    /// <param name="sizes">The two numbers' widths and heights, in world units.</param>
    /// <param name="tie">Which way the first goes when both stand on one spot: -1 left, 1 right.</param>
    /// <returns>The first's lean; the second leans as far the other way.</returns>
    public static Vector2 Apart((Vector2 A, Vector2 B) centres, (Vector2 A, Vector2 B) sizes, int tie = -1) =>
        Apart(centres.A - centres.B, ReachOf(sizes.A, sizes.B), tie);

    /// <summary>How far apart the middles of two numbers of these sizes must stand, across and up.</summary>
    static Vector2 ReachOf(Vector2 a, Vector2 b) => (a + b) / 2 + GapOf(a, b);

    /// <remarks>Every round works it out for every near pair, so it is written into the round.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 Apart(Vector2 apart, Vector2 reach, int tie = -1)
    {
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
        var centres = Span(this.centres);
        var sizes = Span(this.sizes);
        var leans = Span(this.leans);
        byX.Clear();
        var (widest, farthest) = (0f, 0f);
        for (var i = 0; i < centres.Length; i++)
        {
            byX.Add(i);
            widest = MathF.Max(widest, sizes[i].X);
            farthest = MathF.Max(farthest, leans[i]);
        }

        // Sorted in place, with balls that stand level kept in their order.
        var sorted = Span(byX);
        for (var i = 1; i < sorted.Length; i++)
        {
            var (ball, at) = (sorted[i], i);
            for (; at > 0 && centres[sorted[at - 1]].X > centres[ball].X; at--)
                sorted[at] = sorted[at - 1];
            sorted[at] = ball;
        }

        var words = (sorted.Length + 63) / 64;
        nearRows.Clear();
        for (var k = 0; k < sorted.Length * words; k++)
            nearRows.Add(0);
        var rows = Span(nearRows);
        var found = false;
        for (var a = 0; a < sorted.Length; a++)
        {
            var i = sorted[a];
            var most = leans[i];
            var within = (sizes[i].X + widest) / 2 + GapOf(sizes[i], sizes[i]).X + most + farthest;
            for (var b = a + 1; b < sorted.Length && centres[sorted[b]].X - centres[i].X < within; b++)
            {
                var j = sorted[b];
                var reach = (sizes[i] + sizes[j]) / 2 + GapOf(sizes[i], sizes[j]) + new Vector2(most + leans[j]);
                var apart = centres[i] - centres[j];
                if (MathF.Abs(apart.X) < reach.X && MathF.Abs(apart.Y) < reach.Y)
                {
                    var (first, second) = (Math.Min(i, j), Math.Max(i, j));
                    rows[first * words + second / 64] |= 1UL << (second % 64);
                    found = true;
                }
            }
        }

        near.Clear();
        reaches.Clear();
        if (!found)
            return;
        for (var i = 0; i < sorted.Length; i++)
        {
            for (var w = 0; w < words; w++)
            {
                for (var bits = rows[i * words + w]; bits != 0; bits &= bits - 1)
                {
                    var j = w * 64 + BitOperations.TrailingZeroCount(bits);
                    near.Add(((long)i << 32) | (uint)j);
                    reaches.Add(ReachOf(sizes[i], sizes[j]));
                }
            }
        }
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
        var centres = Span(this.centres);
        var leans = Span(this.leans);
        var pushes = Span(this.pushes);
        var near = Span(this.near);
        var reaches = Span(this.reaches);
        for (var k = 0; k < near.Length; k++)
        {
            var (i, j) = Pair(near[k]);
            var push = Apart(centres[i] + pushes[i] - (centres[j] + pushes[j]), reaches[k]);
            if (push == Vector2.Zero)
                continue;

            // The one with more room left takes more of the way, so that a small ball's number, which can lean only a
            // little, is not left on a big one's.
            var (roomI, roomJ) = (Room(leans[i], pushes[i]), Room(leans[j], pushes[j]));
            var shareI = roomI + roomJ > 0 ? 2 * roomI / (roomI + roomJ) : 1;
            var toI = Bounded(leans[i], pushes[i] + push * shareI);
            var toJ = Bounded(leans[j], pushes[j] - push * (2 - shareI));

            // Two numbers that have both leaned their farthest stay where they are, and a round in which none moves
            // leaves the next one just as it found it.
            if (toI == pushes[i] && toJ == pushes[j])
                continue;
            (pushes[i], pushes[j]) = (toI, toJ);
            moved = true;
        }

        return moved;
    }

    /// <summary>Two numbers that still touch after the parting shrink together until they no longer do.</summary>
    void Shrink()
    {
        this.scales.Clear();
        for (var i = 0; i < inPlay.Count; i++)
            this.scales.Add(1);
        var centres = Span(this.centres);
        var sizes = Span(this.sizes);
        var pushes = Span(this.pushes);
        var scales = Span(this.scales);
        foreach (var pair in Span(near))
        {
            var (i, j) = Pair(pair);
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

    /// <summary>The step's lists are read in every round for every pair, so they are read without checks.</summary>
    static Span<T> Span<T>(List<T> list) => CollectionsMarshal.AsSpan(list);

    static (int, int) Pair(long pair) => ((int)(pair >> 32), (int)pair);

    static float Room(float most, Vector2 push) => MathF.Max(0, most - push.Length());

    static Vector2 Bounded(float most, Vector2 push) => push.Length() > most ? Vector2.Normalize(push) * most : push;
}
