using MirkaUtils.Render2D;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Scenes;

namespace Tornelo.Harness;

/// <summary>
/// What keeps a battle from being read at a glance, found in the quads of one frame: enemies that stand out of the
/// screen, over the counters or under the power-ups, ball numbers that something drawn after them hides, and ball
/// numbers drawn over what announces.
/// </summary>
/// <param name="opacityAt">How opaque a sprite is at a point, from (0, 0) at its top left to (1, 1).</param>
public sealed class Legibility(Func<Sprite, Vector2, float> opacityAt)
{
    /// <summary>A number is hidden once more of it than this is covered.</summary>
    public const float MostCovered = 0.25f;

    /// <summary>Points across and down a number, or a sprite out of place, at which they are looked at.</summary>
    const int Samples = 16;

    /// <summary>Digits closer than this, in screen pixels, read as one blot.</summary>
    const float Touching = 2;

    /// <summary>
    /// Two numbers on one line with less space between their inks than this share of their digits' height read as one
    /// long number, as "26104" for 26 and 104, though no digit touches.
    /// </summary>
    const float LeastSpace = 0.25f;

    /// <summary>Fainter pixels neither hide what lies below them nor count as seen.</summary>
    const float LeastOpacity = 0.35f;

    readonly Dictionary<Drawable, Part> parts = [];

    enum Role
    {
        Other,
        Enemy,
        Ball,
        Number,
        Counter,

        /// <summary>A part of the display over the field, which no enemy may pass under.</summary>
        Panel,

        /// <summary>A banner, a warning or another part that announces: solid over the battle, ball numbers included.</summary>
        Announcement,
    }

    /// <summary>
    /// Enemies drawn out of the screen's width or above the lowest edge of the counters, or under the power-ups.
    /// </summary>
    /// <returns>One for each enemy at fault, by its farthest sprite; the amount is in screen pixels.</returns>
    public List<Fault> EnemiesOffScreen(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var ceiling = 0f;
        for (var i = 0; i < quads.Length; i++)
        {
            if (PartOf(owners[i]).Role == Role.Counter)
                ceiling = MathF.Max(ceiling, quads[i].Place.Bounds.Max.Y);
        }

        // What leaves through the floor, like a conveyor's sleeping machines, goes where the battle does not.
        var allowed = new Area(new(0, ceiling), new(Display.Width, float.PositiveInfinity));
        var faults = new Dictionary<string, Fault>();
        for (var i = 0; i < quads.Length; i++)
        {
            // Smoke, sparks and auras may drift where they like; the figures may not.
            var part = PartOf(owners[i]);
            if (part.Role != Role.Enemy || owners[i] is not SpriteRenderer || quads[i].Sprite is { } sprite && IsScenery(sprite))
                continue;
            var (outside, side) = Outside(quads[i], allowed);
            var text = $"{part.Name} ({quads[i].Sprite} {outside:0} px out at the {side})";
            if (outside > 0 && (!faults.TryGetValue(part.Name, out var known) || known.Amount < outside))
                faults[part.Name] = new(part.Name, text, outside);
            var (under, panel) = Under(quads, owners, i);
            var key = $"{part.Name} under the display";
            if (under > 0 && (!faults.TryGetValue(key, out known) || known.Amount < under))
                faults[key] = new(key, $"{part.Name} ({quads[i].Sprite} under {panel}, {under:0} px)", under);
        }

        return [.. faults.Values];
    }

    /// <summary>
    /// Ball numbers of which more than a quarter lies under quads drawn after them; what announces hides a ball for its
    /// time, as a card does, and is left out.
    /// </summary>
    /// <returns>For each, the number and what covers it most; the amount is the share covered.</returns>
    public List<Fault> NumbersCovered(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var faults = new List<Fault>();
        foreach (var (ball, digits) in Numbers(quads, owners))
        {
            // A ball mostly behind another is hidden as a whole, as a player expects; the number in front is judged.
            if (HiddenBehindBall(quads, owners, ball) > MostCovered)
                continue;
            var (covered, by) = Cover(quads, owners, ball, digits);
            var number = ball.Get<BaseBall>()?.hpNumber.numberValue;
            if (covered > MostCovered)
                faults.Add(new($"under {by}", $"{number} under {by} ({covered:P0})", covered));
        }

        return faults;
    }

    /// <summary>Ball numbers drawn over a part that announces, so that they break into its words.</summary>
    /// <returns>For each, the number and what it lies on; the amount is the share of its digits on it.</returns>
    public List<Fault> NumbersOnAnnouncements(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var faults = new List<Fault>();
        foreach (var (ball, digits) in Numbers(quads, owners))
        {
            var under = new List<int>();
            for (var i = 0; i < digits.First; i++)
            {
                if (PartOf(owners[i]).Role == Role.Announcement && quads[i].Place.Bounds.Overlaps(digits.Area))
                    under.Add(i);
            }

            if (under.Count == 0)
                continue;
            var (shown, over) = (0, 0);
            for (var row = 0; row < Samples; row++)
            {
                for (var column = 0; column < Samples; column++)
                {
                    var point = digits.Area.At(new((column + 0.5f) / Samples, (row + 0.5f) / Samples));
                    if (!IsDigitAt(quads, owners, ball, digits, point))
                        continue;
                    shown++;
                    foreach (var i in under)
                    {
                        if (OpacityAt(quads[i], point) >= LeastOpacity)
                        {
                            over++;
                            break;
                        }
                    }
                }
            }

            if (over == 0)
                continue;
            var share = over / (float)Math.Max(shown, 1);
            var number = ball.Get<BaseBall>()?.hpNumber.numberValue;
            var name = PartOf(owners[under[0]]).Name;
            faults.Add(new($"on {name}", $"{number} on {name} ({share:P0})", share));
        }

        return faults;
    }

    /// <summary>Pairs of ball numbers whose digits touch, so that a player reads one number where there are two.</summary>
    /// <returns>One for each such pair, by the number drawn first; the amount is the share of its digits touched.</returns>
    public List<Fault> NumbersMerged(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var numbers = Numbers(quads, owners);
        var faults = new List<Fault>();
        for (var i = 0; i < numbers.Count; i++)
        {
            for (var j = i + 1; j < numbers.Count; j++)
            {
                var (a, b) = (numbers[i], numbers[j]);
                var margin = new Vector2(MathF.Max(Touching, LeastSpace * (a.Digits.Area.Max.Y - a.Digits.Area.Min.Y)), Touching);
                var near = new Area(a.Digits.Area.Min - margin, a.Digits.Area.Max + margin);
                if (!near.Overlaps(b.Digits.Area))
                    continue;
                var (first, second) = (ValueOf(a.Ball), ValueOf(b.Ball));
                var touched = Touched(quads, owners, a, b);
                if (touched > 0)
                    faults.Add(new($"{first} and {second}", $"{first} touches {second} ({touched:P0})", touched));
                else if (SpaceOnOneLine(quads, owners, a, b) is { } space)
                    faults.Add(new($"{first} and {second}", $"{first} and {second} read as one ({space:F0} px apart)", 1));
            }
        }

        return faults;

        static int? ValueOf(Node ball) => ball.Get<BaseBall>()?.hpNumber.numberValue;
    }

    /// <returns>
    /// The space between two numbers' inks, in pixels, when they stand on one line closer than a reader can tell apart;
    /// otherwise null.
    /// </returns>
    float? SpaceOnOneLine(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<Drawable?> owners,
        (Node Ball, (Area Area, int First, int Last) Digits) a,
        (Node Ball, (Area Area, int First, int Last) Digits) b)
    {
        if (Ink(quads, owners, a) is not { } inkA || Ink(quads, owners, b) is not { } inkB)
            return null;
        var height = MathF.Min(inkA.Max.Y - inkA.Min.Y, inkB.Max.Y - inkB.Min.Y);
        var shared = MathF.Min(inkA.Max.Y, inkB.Max.Y) - MathF.Max(inkA.Min.Y, inkB.Min.Y);
        var space = MathF.Max(inkB.Min.X - inkA.Max.X, inkA.Min.X - inkB.Max.X);

        // One above the other reads as two lines, however close.
        return shared > height / 2 && space < LeastSpace * height ? MathF.Max(space, 0) : null;
    }

    /// <returns>The box of the pixels that a number's digits show, or null when none shows.</returns>
    Area? Ink(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, (Node Ball, (Area Area, int First, int Last) Digits) number)
    {
        const int fine = 3 * Samples;
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var area = number.Digits.Area;
        for (var row = 0; row < fine; row++)
        {
            for (var column = 0; column < fine; column++)
            {
                var point = area.At(new((column + 0.5f) / fine, (row + 0.5f) / fine));
                if (IsDigitAt(quads, owners, number.Ball, number.Digits, point))
                    (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }

        return least.X <= most.X ? new Area(least, most) : null;
    }

    List<(Node Ball, (Area Area, int First, int Last) Digits)> Numbers(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        var numbers = new Dictionary<Node, (Area Area, int First, int Last)>();
        for (var i = 0; i < quads.Length; i++)
        {
            if (PartOf(owners[i]) is { Role: Role.Number, Owner: { } ball })
            {
                var area = quads[i].Place.Bounds;
                numbers[ball] = numbers.TryGetValue(ball, out var known)
                    ? (new(Vector2.Min(known.Area.Min, area.Min), Vector2.Max(known.Area.Max, area.Max)), known.First, i)
                    : (area, i, i);
            }
        }

        return [.. numbers.Select(pair => (pair.Key, pair.Value))];
    }

    /// <returns>The share of the first number's digit points that have the other's digits within a pixel or two.</returns>
    float Touched(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<Drawable?> owners,
        (Node Ball, (Area Area, int First, int Last) Digits) a,
        (Node Ball, (Area Area, int First, int Last) Digits) b)
    {
        ReadOnlySpan<Vector2> around =
            [default, new(Touching, 0), new(-Touching, 0), new(0, Touching), new(0, -Touching)];
        var (shown, touched) = (0, 0);
        var area = a.Digits.Area;

        // Finer than for a cover: a touch is a few pixels where two outlines meet.
        const int fine = 3 * Samples;
        for (var row = 0; row < fine; row++)
        {
            for (var column = 0; column < fine; column++)
            {
                var point = area.At(new((column + 0.5f) / fine, (row + 0.5f) / fine));
                if (!IsDigitAt(quads, owners, a.Ball, a.Digits, point))
                    continue;
                shown++;
                foreach (var offset in around)
                {
                    if (IsDigitAt(quads, owners, b.Ball, b.Digits, point + offset))
                    {
                        touched++;
                        break;
                    }
                }
            }
        }

        return touched / (float)Math.Max(shown, 1);
    }

    /// <returns>The share of the digits' pixels that lie under something, and what hides most of them.</returns>
    (float Share, string By) Cover(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, Node ball, (Area Area, int First, int Last) digits)
    {
        var over = new List<(int Index, string By)>();
        for (var i = digits.Last + 1; i < quads.Length; i++)
        {
            var part = PartOf(owners[i]);
            if (part.Owner != ball && part.Role != Role.Announcement && quads[i].Place.Bounds.Overlaps(digits.Area))
                over.Add((i, part.Role == Role.Number ? "another number" : part.Name));
        }

        var (shown, hidden) = (0, 0);
        var counts = new Dictionary<string, int>();
        for (var row = 0; row < Samples && over.Count > 0; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = digits.Area.At(new((column + 0.5f) / Samples, (row + 0.5f) / Samples));
                if (!IsDigitAt(quads, owners, ball, digits, point))
                    continue;
                shown++;
                foreach (var (i, name) in over)
                {
                    if (OpacityAt(quads[i], point) < LeastOpacity)
                        continue;
                    hidden++;
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                    break;
                }
            }
        }

        var by = counts.Count == 0 ? "" : counts.MaxBy(pair => pair.Value).Key;
        return (hidden / (float)Math.Max(shown, 1), by);
    }

    /// <returns>The share of the ball's own face that lies under balls drawn after it.</returns>
    float HiddenBehindBall(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, Node ball)
    {
        var (face, last) = (-1, -1);
        var front = new List<int>();
        for (var i = 0; i < quads.Length; i++)
        {
            // Shadows lie under every ball, and a ball hides none of them.
            if (PartOf(owners[i]) is not { Role: Role.Ball } part || quads[i].Sprite is null
                || owners[i]!.Layer == DrawLayer.Shadows)
            {
                continue;
            }

            if (part.Owner == ball)
                (face, last) = (face < 0 ? i : face, i);
            else if (face >= 0)
                front.Add(i);
        }

        if (face < 0)
            return 0;
        front.RemoveAll(i => i <= last);
        var (shown, hidden) = (0, 0);
        var area = quads[face].Place.Bounds;
        for (var row = 0; row < Samples && front.Count > 0; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = area.At(new((column + 0.5f) / Samples, (row + 0.5f) / Samples));
                if (OpacityAt(quads[face], point) < LeastOpacity)
                    continue;
                shown++;
                foreach (var i in front)
                {
                    if (OpacityAt(quads[i], point) >= LeastOpacity)
                    {
                        hidden++;
                        break;
                    }
                }
            }
        }

        return hidden / (float)Math.Max(shown, 1);
    }

    bool IsDigitAt(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, Node ball, (Area, int First, int Last) digits,
        Vector2 point)
    {
        for (var i = digits.First; i <= digits.Last; i++)
        {
            if (PartOf(owners[i]) is { Role: Role.Number } part && part.Owner == ball
                && OpacityAt(quads[i], point) >= LeastOpacity)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How much of what an enemy's quad shows lies under the display's panels drawn after it.</summary>
    /// <returns>The side of the square of those points, in screen pixels, and the panel that hides most.</returns>
    (float Side, string By) Under(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, int enemy)
    {
        var bounds = quads[enemy].Place.Bounds;
        var over = new List<int>();
        for (var i = enemy + 1; i < quads.Length; i++)
        {
            if (PartOf(owners[i]).Role == Role.Panel && quads[i].Place.Bounds.Overlaps(bounds))
                over.Add(i);
        }

        if (over.Count == 0)
            return (0, "");
        var (hidden, by) = (0, over[0]);
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = bounds.At(new((column + 0.5f) / Samples, (row + 0.5f) / Samples));
                if (OpacityAt(quads[enemy], point) < LeastOpacity)
                    continue;
                foreach (var i in over)
                {
                    if (OpacityAt(quads[i], point) >= LeastOpacity)
                    {
                        (hidden, by) = (hidden + 1, i);
                        break;
                    }
                }
            }
        }

        var cell = bounds.Size.X * bounds.Size.Y / (Samples * Samples);
        return (MathF.Sqrt(hidden * cell), PartOf(owners[by]).Name);
    }

    /// <summary>How far a part of the quad that can be seen lies outside the area, in screen pixels, and where.</summary>
    (float Farthest, string Side) Outside(in Quad quad, Area area)
    {
        var bounds = quad.Place.Bounds;
        var (farthest, side) = (0f, "");
        if (quad.Sprite is null || bounds.Within(area) == bounds)
            return (farthest, side);
        for (var row = 0; row <= Samples; row++)
        {
            for (var column = 0; column <= Samples; column++)
            {
                var (s, t) = (column / (float)Samples, row / (float)Samples);
                var point = quad.Place.A + s * (quad.Place.B - quad.Place.A) + t * (quad.Place.D - quad.Place.A);
                (float Beyond, string Side)[] sides =
                [
                    (area.Min.X - point.X, "left"), (point.X - area.Max.X, "right"),
                    (area.Min.Y - point.Y, "top"), (point.Y - area.Max.Y, "bottom"),
                ];
                var worst = sides.MaxBy(pair => pair.Beyond);
                if (worst.Beyond > farthest && OpacityAt(quad, point) >= LeastOpacity)
                    (farthest, side) = worst;
            }
        }

        return (farthest, side);
    }

    /// <summary>How much of what lies below the quad it hides at a point of the screen.</summary>
    float OpacityAt(in Quad quad, Vector2 point)
    {
        // The hue material keeps the sprite opaque and uses the alpha for its hue.
        var alpha = quad.Material == Material.Hue ? 1 : quad.Color.A;
        if (alpha < LeastOpacity)
            return 0;
        if (quad.Sprite is null)
            return quad.Place.Bounds.Contains(point) ? alpha : 0;

        // A quad is a parallelogram: its sides from A to B and from A to D span it.
        var (across, down) = (quad.Place.B - quad.Place.A, quad.Place.D - quad.Place.A);
        var determinant = across.X * down.Y - across.Y * down.X;
        if (MathF.Abs(determinant) < 1e-6f)
            return 0;
        var offset = point - quad.Place.A;
        var s = (offset.X * down.Y - offset.Y * down.X) / determinant;
        var t = (across.X * offset.Y - across.Y * offset.X) / determinant;
        if (s is < 0 or > 1 || t is < 0 or > 1)
            return 0;
        var source = quad.Source;
        var uv = source.A + s * (source.B - source.A) + t * (source.D - source.A);
        return alpha * opacityAt(quad.Sprite, uv);
    }

    Part PartOf(Drawable? drawable)
    {
        if (drawable is null)
            return new(Role.Other, null, "");
        if (!parts.TryGetValue(drawable, out var part))
            parts[drawable] = part = Classify(drawable);
        return part;
    }

    static Part Classify(Drawable drawable)
    {
        // A shield that bursts or lowers is an effect by then, and may spread where it likes.
        if (drawable.Node.GetAbove<EnemyShield>() is { } shield && shield.mainRenderer == drawable
            && !shield.colliders.Any(collider => collider.Enabled))
        {
            return new(Role.Other, drawable.Node, "a lowered shield");
        }

        var inNumber = false;
        for (var node = drawable.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Announces>() is not null)
                return new(Role.Announcement, node, node.Name);
            if (node.Get<Number2D>() is not null)
                inNumber = true;
            if (node.Get<BaseBall>() is not null)
                return new(inNumber ? Role.Number : Role.Ball, node, "a ball");
            if (node.Get<BaseBallMachine>() is not null || node.Get<BaseBoss>() is not null)
                return new(Role.Enemy, node, node.ToString());
            if (node.Get<BattleHud>() is { } hud)
                return OnDisplay(drawable.Node, hud.itemOperatingState, IsCounter(hud, drawable.Node));
            if (node.Get<IntroBattleStateUI>() is { } intro)
                return OnDisplay(drawable.Node, intro.itemOperatingState, drawable.Node.IsUnder(intro.bossHp.Node));
        }

        // Pooled effects are told apart by a number, which says nothing of what they are.
        return new(Role.Other, drawable.Node, drawable.Node.Name.TrimEnd("0123456789".ToCharArray()));
    }

    static Part OnDisplay(Node node, InGameItemOperatingState column, bool isCounter) =>
        node.IsUnder(column.Node) ? new(Role.Panel, node, "the power-ups")
        : new(isCounter ? Role.Counter : Role.Other, node, "the display");

    /// <summary>A pipe that runs in from the wall, or a portal, belongs to the place more than to its machine.</summary>
    static bool IsScenery(Sprite sprite) =>
        sprite.Folder.StartsWith("chapter", StringComparison.Ordinal) && Looks.Of(sprite) is null;

    static bool IsCounter(BattleHud hud, Node node) =>
        node.IsUnder(hud.topLeft) && !node.IsUnder(hud.itemOperatingState.Node)
        || node.IsUnder(hud.topRight)
        || hud is InGameStateUI story && (node.IsUnder(story.levelPercent.Node) || node.IsUnder(story.bossHpPercent.Node));

    /// <param name="Key">What tells it apart from the other faults of its kind.</param>
    public readonly record struct Fault(string Key, string Text, float Amount);

    readonly record struct Part(Role Role, Node? Owner, string Name);
}
