using System.Collections.Concurrent;
using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>The measures and shapes of the installed fonts. Needs no window.</summary>
public sealed class SystemTypeface : ITypeface
{
    /// <summary>The size at which shapes are kept: large enough that the font's rounding does not show.</summary>
    internal const float Em = 256;

    static readonly ConcurrentDictionary<(int CodePoint, string Language), Letter> Letters = new();

    /// <summary>The characters asked for so far that no installed font has.</summary>
    public static IEnumerable<int> Missing =>
        Letters.Where(pair => pair.Value.IsMissing).Select(pair => pair.Key.CodePoint).Distinct();

    public string Language { get; set; } = "en";

    public float Advance(int codePoint) => LetterOf(codePoint, Language).Advance;

    /// <summary>With the pen at the origin, y down.</summary>
    internal static SKPath ShapeOf(int codePoint, string language) => LetterOf(codePoint, language).Shape;

    static Letter LetterOf(int codePoint, string language) =>
        Letters.GetOrAdd((codePoint, language), static key => Read(key.CodePoint, key.Language));

    static Letter Read(int codePoint, string language)
    {
        var face = SystemFaces.For(codePoint, language);
        using var font = new SKFont(face ?? SKTypeface.Default, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var glyph = font.GetGlyph(codePoint);
        var isMissing = face == null && codePoint >= ' ';
        return new Letter(font.GetGlyphPath(glyph) ?? new SKPath(), font.MeasureText([glyph]) / Em, isMissing);
    }

    sealed record Letter(SKPath Shape, float Advance, bool IsMissing);
}
