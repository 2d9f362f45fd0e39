using MirkaUtils.Render2D;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;

namespace Tornelo.Harness;

/// <summary>
/// What keeps a battle from being read at a glance, found in the quads of one frame: enemies that stand out of the
/// screen or over the counters, and ball numbers that something drawn after them hides.
/// </summary>
/// <param name="opacityAt">How opaque a sprite is at a point, from (0, 0) at its top left to (1, 1).</param>
public sealed class Legibility(Func<Sprite, Vector2, float> opacityAt)
{
    /// <summary>A number is hidden once more of it than this is covered.</summary>
    public const float MostCovered = 0.25f;

    /// <summary>Points across and down a number, or a sprite out of place, at which they are looked at.</summary>
    const int Samples = 12;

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
    }

    /// <summary>Enemies drawn out of the screen's width or above the lowest edge of the counters.</summary>
    /// <returns>One name for each enemy at fault.</returns>
    public List<string> EnemiesOffScreen(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var ceiling = 0f;
        for (var i = 0; i < quads.Length; i++)
        {
            if (PartOf(owners[i]).Role == Role.Counter)
                ceiling = MathF.Max(ceiling, quads[i].Place.Bounds.Max.Y);
        }

        var allowed = new Area(new(0, ceiling), Display.Size);
        var faults = new Dictionary<string, string>();
        for (var i = 0; i < quads.Length; i++)
        {
            var part = PartOf(owners[i]);
            // Smoke, sparks and auras may drift where they like; the figures may not.
            var isFigure = part.Role == Role.Enemy && owners[i] is SpriteRenderer;
            if (isFigure && !faults.ContainsKey(part.Name) && ShowsOutside(quads[i], allowed))
                faults[part.Name] = $"{part.Name} ({quads[i].Sprite} at {Describe(quads[i].Place.Bounds)}, {ceiling:0})";
        }

        return [.. faults.Values];
    }

    /// <summary>Ball numbers of which more than a quarter lies under quads drawn after them.</summary>
    /// <returns>For each, the number and what covers it most.</returns>
    public List<string> NumbersCovered(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners)
    {
        parts.Clear();
        var numbers = new Dictionary<Node, (Area Area, int Last)>();
        for (var i = 0; i < quads.Length; i++)
        {
            if (PartOf(owners[i]) is { Role: Role.Number, Owner: { } ball })
            {
                var area = quads[i].Place.Bounds;
                numbers[ball] = numbers.TryGetValue(ball, out var known)
                    ? (new(Vector2.Min(known.Area.Min, area.Min), Vector2.Max(known.Area.Max, area.Max)), i)
                    : (area, i);
            }
        }

        var faults = new List<string>();
        foreach (var (ball, (area, last)) in numbers)
        {
            var (covered, by) = Cover(quads, owners, ball, area, last);
            if (covered > MostCovered)
                faults.Add($"{ball.Get<BaseBall>()?.hpNumber.numberValue} under {by} ({covered:P0})");
        }

        return faults;
    }

    (float Share, string By) Cover(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, Node ball, Area number, int last)
    {
        var over = new List<(int Index, string By)>();
        for (var i = last + 1; i < quads.Length; i++)
        {
            var part = PartOf(owners[i]);
            if (part.Owner != ball && quads[i].Place.Bounds.Overlaps(number))
                over.Add((i, part.Name));
        }

        var hidden = 0;
        var counts = new Dictionary<string, int>();
        for (var row = 0; row < Samples && over.Count > 0; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var point = number.At(new((column + 0.5f) / Samples, (row + 0.5f) / Samples));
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
        return (hidden / (float)(Samples * Samples), by);
    }

    static string Describe(Area area) => $"{area.Min.X:0},{area.Min.Y:0} to {area.Max.X:0},{area.Max.Y:0}";

    /// <summary>Whether a part of the quad that can be seen lies outside the area.</summary>
    bool ShowsOutside(in Quad quad, Area area)
    {
        var bounds = quad.Place.Bounds;
        if (quad.Sprite is null || bounds.Within(area) == bounds)
            return false;
        for (var row = 0; row <= Samples; row++)
        {
            for (var column = 0; column <= Samples; column++)
            {
                var (s, t) = (column / (float)Samples, row / (float)Samples);
                var point = quad.Place.A + s * (quad.Place.B - quad.Place.A) + t * (quad.Place.D - quad.Place.A);
                if (!area.Contains(point) && OpacityAt(quad, point) >= LeastOpacity)
                    return true;
            }
        }

        return false;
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
        var inNumber = false;
        for (var node = drawable.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Number2D>() is not null)
                inNumber = true;
            if (node.Get<BaseBall>() is not null)
                return new(inNumber ? Role.Number : Role.Ball, node, "a ball");
            if (node.Get<BaseBallMachine>() is not null || node.Get<BaseBoss>() is not null)
                return new(Role.Enemy, node, node.ToString());
            if (node.Get<BattleHud>() is { } hud)
                return new(IsCounter(hud, drawable.Node) ? Role.Counter : Role.Other, node, "the display");
        }

        // Pooled effects are told apart by a number, which says nothing of what they are.
        return new(Role.Other, drawable.Node, drawable.Node.Name.TrimEnd("0123456789".ToCharArray()));
    }

    static bool IsCounter(BattleHud hud, Node node) =>
        node.IsUnder(hud.topLeft) && !node.IsUnder(hud.itemOperatingState.Node)
        || node.IsUnder(hud.topRight)
        || hud is InGameStateUI story && (node.IsUnder(story.levelPercent.Node) || node.IsUnder(story.bossHpPercent.Node));

    readonly record struct Part(Role Role, Node? Owner, string Name);
}
