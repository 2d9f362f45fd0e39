using System.Collections.Frozen;

namespace Tornelo.Desktop;

/// <summary>
/// The elements and attributes that <see cref="SvgDrawing"/> draws, each where it may stand. Anything else in a
/// drawing, even inside its definitions or a gradient, is refused by name before a line is drawn: a style sheet, an
/// attribute the drawer would pass over (style, display, visibility, mask, filter, a dash offset, a gradient's
/// transform or the gradient it takes its stops from), or a shape where the drawer does not look for one.
/// </summary>
static class SvgVocabulary
{
    /// <summary>Inherited by what an element holds or uses.</summary>
    static readonly string[] Painting =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linejoin",
        "stroke-linecap", "stroke-dasharray",
    ];

    static readonly string[] Placing = ["transform", "opacity", "clip-path"];

    static readonly FrozenDictionary<string, string[]> Outlines = new Dictionary<string, string[]>
    {
        ["path"] = ["d"],
        ["rect"] = ["x", "y", "width", "height", "rx", "ry"],
        ["circle"] = ["cx", "cy", "r"],
        ["ellipse"] = ["cx", "cy", "rx", "ry"],
    }.ToFrozenDictionary();

    static readonly string[] Notes = ["title", "desc"];
    static readonly string[] Graphics = ["g", "use", .. Outlines.Keys];
    static readonly string[] Contents = [.. Graphics, "defs", "linearGradient", "radialGradient", "clipPath", .. Notes];

    /// <summary>By element: the attributes it may carry, and the elements it may hold.</summary>
    static readonly FrozenDictionary<string, (FrozenSet<string> Attributes, FrozenSet<string> Children)> Words =
        new Dictionary<string, (string[] Attributes, string[] Children)>
        {
            ["svg"] = (
                ["xmlns", "xmlns:xlink", "width", "height", "viewBox", "data-pivot", "data-slice", .. Painting],
                Contents),
            ["g"] = ([.. Painting, .. Placing], Contents),
            ["defs"] = ([], Contents),
            ["use"] = (["href", "xlink:href", "x", "y", .. Painting, .. Placing], Notes),
            ["path"] = ([.. Outlines["path"], .. Painting, .. Placing], Notes),
            ["rect"] = ([.. Outlines["rect"], .. Painting, .. Placing], Notes),
            ["circle"] = ([.. Outlines["circle"], .. Painting, .. Placing], Notes),
            ["ellipse"] = ([.. Outlines["ellipse"], .. Painting, .. Placing], Notes),
            ["linearGradient"] = (["gradientUnits", "x1", "y1", "x2", "y2"], ["stop", .. Notes]),
            ["radialGradient"] = (["gradientUnits", "cx", "cy", "r"], ["stop", .. Notes]),
            ["stop"] = (["offset", "stop-color", "stop-opacity"], []),
            ["clipPath"] = ([], [.. Outlines.Keys, .. Notes]),
            ["title"] = ([], []),
            ["desc"] = ([], []),
        }.ToFrozenDictionary(
            word => word.Key,
            word => (word.Value.Attributes.Append("id").ToFrozenSet(), word.Value.Children.ToFrozenSet()));

    /// <summary>What a shape of a clip path may carry: only its outline counts, moved by its own transform.</summary>
    static readonly FrozenDictionary<string, FrozenSet<string>> Clipping = Outlines.ToFrozenDictionary(
        shape => shape.Key, shape => shape.Value.Append("id").Append("transform").ToFrozenSet());

    /// <exception cref="DataException">The drawing holds what the drawer does not draw.</exception>
    public static void Check(MarkupElement root, string file)
    {
        if (root.Name != "svg")
            throw new DataException(file, "the root is not an svg element");
        Check(root, Words["svg"].Attributes, file);
    }

    static void Check(MarkupElement element, FrozenSet<string> attributes, string file)
    {
        if (element.Attributes.Keys.FirstOrDefault(attribute => !attributes.Contains(attribute)) is { } unknown)
            throw new DataException(file, $"the drawer does not draw the {unknown} attribute of a {element.Name}");

        var children = Words[element.Name].Children;
        foreach (var child in element.Children)
        {
            if (!Words.ContainsKey(child.Name))
                throw new DataException(file, $"the drawer does not draw the {child.Name} element");
            if (!children.Contains(child.Name))
                throw new DataException(file, $"the drawer does not draw a {child.Name} inside a {element.Name}");
            var allowed = element.Name == "clipPath" && Clipping.TryGetValue(child.Name, out var outline)
                ? outline
                : Words[child.Name].Attributes;
            Check(child, allowed, file);
        }
    }
}
