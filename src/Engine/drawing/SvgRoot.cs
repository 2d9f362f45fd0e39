namespace Tornelo.Engine;

/// <summary>
/// The attributes of an SVG file's root element, read without an XML parser: the game needs only a sprite's size and
/// marks before it draws anything, and most starts draw nothing. Comments, a declaration and a document type may come
/// first; the five predefined entities are understood in values.
/// </summary>
public static class SvgRoot
{
    /// <summary>More than any root element of the art takes.</summary>
    const int MostChars = 16 * 1024;

    /// <exception cref="DataException">The file does not start with an svg element.</exception>
    public static Dictionary<string, string> Attributes(string file)
    {
        using var reader = new StreamReader(file);
        var buffer = new char[MostChars];
        var text = buffer.AsSpan(0, reader.ReadBlock(buffer));
        var at = SkipProlog(text);
        if (!text[at..].StartsWith("<svg") || at + 4 >= text.Length || !IsSpaceOrEnd(text[at + 4]))
            throw new DataException(file, "the root is not an svg element");

        var attributes = new Dictionary<string, string>();
        at += 4;
        while (true)
        {
            at = SkipSpace(text, at);
            if (at >= text.Length)
                throw new DataException(file, "the svg element does not end");
            if (text[at] is '>' or '/')
                return attributes;

            var equals = text[at..].IndexOf('=');
            var open = equals < 0 ? text.Length : SkipSpace(text, at + equals + 1);
            if (open >= text.Length || text[open] is not ('"' or '\''))
                throw new DataException(file, "an attribute of the svg element has no quoted value");

            var name = text.Slice(at, equals).Trim().ToString();
            var quote = text[open];
            var start = open + 1;
            var length = text[start..].IndexOf(quote);
            if (length < 0)
                throw new DataException(file, $"the value of {name} does not end");

            attributes[name] = Decode(text.Slice(start, length).ToString());
            at = start + length + 1;
        }
    }

    static int SkipProlog(ReadOnlySpan<char> text)
    {
        var at = 0;
        while (true)
        {
            at = SkipSpace(text, at);
            var end = text[at..] switch
            {
                var rest when rest.StartsWith("<?") => rest.IndexOf("?>") + 2,
                var rest when rest.StartsWith("<!--") => rest.IndexOf("-->") + 3,
                var rest when rest.StartsWith("<!") => rest.IndexOf('>') + 1,
                _ => 0,
            };
            if (end <= 0)
                return at;
            at += end;
        }
    }

    static int SkipSpace(ReadOnlySpan<char> text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        return at;
    }

    static bool IsSpaceOrEnd(char next) => char.IsWhiteSpace(next) || next is '>' or '/';

    static string Decode(string value) => !value.Contains('&')
        ? value
        : value.Replace("&lt;", "<").Replace("&gt;", ">").Replace("&quot;", "\"").Replace("&apos;", "'")
            .Replace("&amp;", "&");
}
