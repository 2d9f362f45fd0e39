using Tornelo.BattleWorld;

namespace Tornelo.BattleModes;

/// <summary>
/// Lets the balls show through a part of the display that stands over the field: while a ball lies behind it, it fades
/// to a glaze that still reads, and comes back once the ball has passed. Needs a <see cref="Group"/> on its node.
/// </summary>
public sealed class BallsShowThrough : Component
{
    /// <summary>Faint enough that a number reads through it, strong enough that the part is still seen.</summary>
    const float GlazeAlpha = 0.3f;

    /// <summary>Share of the way back to full alpha gone in a frame.</summary>
    const float Follow = 0.5f;

    /// <summary>How far ahead of a ball the part gives way, in screen pixels, so that it is clear as the ball arrives.</summary>
    const float Lead = 32;

    /// <summary>
    /// When above zero, in screen pixels: only a ball within this distance of the node's edges counts, as for a frame
    /// round the screen that is empty in the middle.
    /// </summary>
    public float band;

    /// <summary>What every part of the display asks of the balls in a step, read once for all of them.</summary>
    static readonly PerRun<BallReaches> Read = new(static () => new());

    Group group = null!;

    protected override void OnEnable()
    {
        group = Node.Require<Group>();
        group.Alpha = 1;
    }

    protected override void OnLateFrame()
    {
        // A ball born behind the part, from a split, must read at once; the part comes back within a few frames.
        if (AnyBallBehind())
            group.Alpha = MathF.Min(group.Alpha, GlazeAlpha);
        else
            group.Alpha += (1 - group.Alpha) * Follow;
    }

    bool AnyBallBehind()
    {
        if (WorldEntityFactory.Existing is not { } factory || Camera.Main is not { } camera || Node is not RectNode rect)
            return false;
        var area = rect.WorldArea;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A badge that stands out of the part, such as a bar's face, is a piece of it.
            if (children[i] is RectNode { IsActiveSelf: true } child)
                area = area.Union(child.WorldArea);
        }

        var inner = band > 0 ? new Area(area.Min + new Vector2(band), area.Max - new Vector2(band)) : default;
        var read = Reaches(factory, camera);

        // Most parts stand clear of all the balls, and so of the box that holds all of theirs.
        if (!Overlap(read.Bound, area))
            return false;
        var boxes = read.Boxes;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (Overlap(box, area) && (band <= 0 || !box.Within(inner).Equals(box)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// As <see cref="Area.Overlaps"/>, with one test in place of four: a ball's box lies clear of a part on any side, in
    /// no order that the processor could learn.
    /// </summary>
    static bool Overlap(Area a, Area b) =>
        (a.Min.X < b.Max.X) & (a.Max.X > b.Min.X) & (a.Min.Y < b.Max.Y) & (a.Max.Y > b.Min.Y);

    /// <summary>The screen box of each dangerous ball, with the lead around it, as it stands in this step.</summary>
    static BallReaches Reaches(WorldEntityFactory factory, Camera camera)
    {
        var read = Read.Value;
        if (read.Step == Clock.Step && read.Factory == factory && read.Camera == camera)
            return read;
        (read.Step, read.Factory, read.Camera) = (Clock.Step, factory, camera);
        read.Boxes.Clear();
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var toScreen = camera.ToScreen;
        foreach (var pair in factory.ballPoolPairs)
        {
            var made = pair.pool.Made;
            for (var k = 0; k < made.Count; k++)
            {
                var ball = made[k];
                if (!ball.Node.IsActiveSelf || !ball.IsDangerous())
                    continue;
                var at = ball.Node.XY;
                var centre = Vector2.Transform(at, toScreen);
                var edge = Vector2.Transform(at + new Vector2(WorldConst.Size.BallSize(ball.sizeType), 0), toScreen);
                var reach = new Vector2(Vector2.Distance(centre, edge) + Lead);
                var box = new Area(centre - reach, centre + reach);
                read.Boxes.Add(box);

                // Compared one by one, so that a side that is not a number, which meets nothing, is left out.
                low = new(box.Min.X < low.X ? box.Min.X : low.X, box.Min.Y < low.Y ? box.Min.Y : low.Y);
                high = new(box.Max.X > high.X ? box.Max.X : high.X, box.Max.Y > high.Y ? box.Max.Y : high.Y);
            }
        }

        read.Bound = new(low, high);
        return read;
    }

    sealed class BallReaches
    {
        public long Step = -1;
        public WorldEntityFactory? Factory;
        public Camera? Camera;
        public readonly List<Area> Boxes = [];

        /// <summary>The least area that holds all the boxes; none at all while there are none.</summary>
        public Area Bound;
    }
}
