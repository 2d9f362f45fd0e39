using System.Globalization;
using System.Text;

namespace Tornelo.Engine;

/// <summary>
/// A character with the size and colour that the tags around it give; no colour means the text's own.
/// </summary>
readonly record struct StyledCharacter(int CodePoint, float Size, Color? Color);

static class TextMarkup
{
    /// <summary>Anything that is not a well-formed size or color tag is kept as text.</summary>
    public static void Parse(ReadOnlySpan<char> text, float size, bool markup, List<StyledCharacter> into)
    {
        into.Clear();
        Stack<float>? sizes = null;
        Stack<Color?>? colors = null;
        Color? color = null;
        while (!text.IsEmpty)
        {
            if (markup && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            into.Add(new(rune.Value, size, color));
            text = text[length..];
        }

        bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag.StartsWith("size=") && float.TryParse(tag[5..], CultureInfo.InvariantCulture, out var tagSize))
            {
                (sizes ??= []).Push(size);
                size = tagSize;
            }
            else if (tag.StartsWith("color=") && Color.TryParse(tag[6..], out var tagColor))
            {
                (colors ??= []).Push(color);
                color = tagColor;
            }
            else if (tag is "/size" && sizes is { Count: > 0 })
            {
                size = sizes.Pop();
            }
            else if (tag is "/color" && colors is { Count: > 0 })
            {
                color = colors.Pop();
            }
            else
            {
                return false;
            }

            return true;
        }
    }
}
