using System.Globalization;
using System.Text;

namespace Tornelo.Services;

/// <summary>
/// Keeps what files, settings and the network hand over from acting on a log or a terminal: each control character,
/// line break or direction mark is written as an escape, so that one entry stays one line and no text can forge another.
/// </summary>
public static class LogText
{
    public static string Escaped(string text)
    {
        if (!text.Any(IsControl))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var character in text)
        {
            if (!IsControl(character))
                escaped.Append(character);
            else if (character == '\n')
                escaped.Append("\\n");
            else if (character == '\r')
                escaped.Append("\\r");
            else if (character == '\t')
                escaped.Append("\\t");
            else
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        }

        return escaped.ToString();
    }

    static bool IsControl(char character) =>
        char.IsControl(character) || character is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e')
            or (>= '\u2066' and <= '\u2069');
}
