namespace Tornelo.Engine;

/// <summary>
/// Where a line may break, and at what cost. Latin and Cyrillic break at spaces, and after the hyphen of a compound.
/// Japanese breaks between any two characters, but never before closing punctuation or a small kana, never after
/// opening punctuation, and rather after punctuation or where kana meet a word in kanji or katakana than inside a word.
/// </summary>
static class LineBreaks
{
    /// <summary>The cost of a break that is not allowed.</summary>
    public const float Never = float.PositiveInfinity;

    // In the units of a line's squared slack: 0.1 weighs as much as a line that is a third too short.
    const float Free = 0;
    const float AtWordEdge = 0.1f;
    const float AfterHyphen = 0.1f;
    const float InsideWord = 0.2f;
    const float InsideKatakana = 0.35f;
    const float AfterLatin = 0.35f;

    const string Closing = "、。，．・：；！？」』）］｝〉》】〕〗〙〟’”»›)]}!?,.:;%‰°…‥〜";
    const string Opening = "「『（［｛〈《【〔〖〘〝‘“«‹([{¿¡";
    const string Small = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶーゝゞヽヾ々";

    enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
    }

    /// <summary>The cost of starting a line with the character at <paramref name="index"/>.</summary>
    public static float Before(List<StyledCharacter> text, int index)
    {
        var (previous, next) = (text[index - 1].CodePoint, text[index].CodePoint);
        if (IsBlank(next) || Closing.Contains((char)next) || Small.Contains((char)next))
            return Never;
        var last = index - 1;
        while (last > 0 && IsBlank(text[last].CodePoint))
            last--;
        if (Opening.Contains((char)text[last].CodePoint))
            return Never;
        if (previous == ' ')
            return Free;
        if (previous == '-')
        {
            return index > 1 && char.IsLetter((char)text[index - 2].CodePoint) && char.IsLetter((char)next)
                ? AfterHyphen
                : Never;
        }

        if (!TextLayout.IsIdeographic(previous) && !TextLayout.IsIdeographic(next))
            return Never;
        if (Closing.Contains((char)previous) || Opening.Contains((char)next))
            return Free;

        // A number keeps its counter and a name its particle: "3秒", "Torneloを".
        if (!TextLayout.IsIdeographic(previous))
            return AfterLatin;
        if (!TextLayout.IsIdeographic(next))
            return AtWordEdge;
        return (ScriptOf(previous), ScriptOf(next)) switch
        {
            (Script.Hiragana, Script.Kanji or Script.Katakana) or (Script.Katakana, Script.Kanji)
                or (Script.Kanji, Script.Katakana) => AtWordEdge,
            (Script.Katakana, Script.Katakana) => InsideKatakana,
            _ => InsideWord,
        };
    }

    static bool IsBlank(int codePoint) => codePoint is ' ' or '\n';

    static Script ScriptOf(int codePoint) => codePoint switch
    {
        >= 0x3041 and <= 0x309F => Script.Hiragana,
        >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F => Script.Katakana,
        >= 0x3400 and <= 0x9FFF or 0x3005 => Script.Kanji,
        _ => Script.Other,
    };
}
