using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>
/// Chooses among the installed fonts. Each script takes the first preferred face that covers it whole, so that no word
/// is set in two faces; the digits and Latin letters in a Russian text take the face of the words round them.
/// </summary>
static class SystemFaces
{
    const string Russian = "ru";
    const string LatinSample = "AaßçéãřůěĐơưạếỡựỹ";
    const string CyrillicSample = "АБВЁЖЙЩЪЫЭЮЯабвёжйщъыэюя";
    const string JapaneseSample = "あアー、。日本語設定";

    static readonly SKFontStyle Heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    /// <summary>Heavy and round ones first; then what Windows, macOS and Linux systems come with.</summary>
    static readonly string[] Preferred =
    [
        "M PLUS 2", "M PLUS Rounded 1c", "Nunito", "Roboto",
        "Segoe UI", "Yu Gothic UI", "Meiryo",
        "SF Pro Rounded", "Helvetica Neue", "Hiragino Sans",
        "Noto Sans", "Noto Sans CJK JP", "DejaVu Sans", "Arial",
    ];

    static readonly Lazy<SKTypeface> Latin = new(() => Covering(LatinSample));
    static readonly Lazy<SKTypeface> Cyrillic = new(() => Covering(CyrillicSample));
    static readonly Lazy<SKTypeface> Japanese = new(() => Covering(JapaneseSample));

    /// <summary>
    /// Finds the Latin face on another thread, which loads the font library and the system's font list; the first
    /// text to be measured would otherwise wait for it.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() => Latin.Value);

    /// <summary>Null when no installed font has the character.</summary>
    public static SKTypeface? For(int codePoint, string language)
    {
        var face = codePoint switch
        {
            >= '\u0400' and <= '\u052f' => Cyrillic.Value,
            >= '\u3000' and <= '\u9fff' or >= '\uff00' and <= '\uffef' => Japanese.Value,
            _ => language == Russian ? Cyrillic.Value : Latin.Value,
        };
        return Covers(face, char.ConvertFromUtf32(codePoint))
            ? face
            : SKFontManager.Default.MatchCharacter(face.FamilyName, Heavy, null, codePoint);
    }

    static SKTypeface Covering(string sample) =>
        Preferred
            .Select(family => SKFontManager.Default.MatchFamily(family, Heavy))
            .FirstOrDefault(face => face != null && Covers(face, sample))
        ?? SKFontManager.Default.MatchCharacter(null, Heavy, null, sample[^1])
        ?? SKTypeface.Default;

    static bool Covers(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }
}
