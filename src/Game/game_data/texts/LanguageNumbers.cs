using System.Globalization;

namespace Quendra.Localize;

/// <summary>How each language writes a number inside a text; the digit sprites keep their own forms.</summary>
public static class LanguageNumbers
{
    static readonly NumberFormatInfo Point = NumberFormatInfo.InvariantInfo;
    static readonly NumberFormatInfo Comma = With(",");

    /// <summary>English and Japanese write a decimal point; the others a decimal comma.</summary>
    public static NumberFormatInfo Of(LocalizeLanguage language) => language switch
    {
        LocalizeLanguage.L_04_Fr or LocalizeLanguage.L_05_De or LocalizeLanguage.L_06_Ru or LocalizeLanguage.L_07_Cz
            or LocalizeLanguage.L_08_Pt or LocalizeLanguage.L_02_Vi => Comma,
        _ => Point,
    };

    static NumberFormatInfo With(string decimalMark)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        (format.NumberDecimalSeparator, format.PercentDecimalSeparator) = (decimalMark, decimalMark);
        return NumberFormatInfo.ReadOnly(format);
    }
}
