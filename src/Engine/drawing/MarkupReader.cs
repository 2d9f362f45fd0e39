namespace Tornelo.Engine;

/// <summary>An element of a markup file: its name, its attributes and the elements inside it.</summary>
public sealed class MarkupElement(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, string> Attributes { get; } = [];

    public List<MarkupElement> Children { get; } = [];

    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);
}

/// <summary>
/// Reads the markup of the art's SVG files, which is all elements and attributes: text between elements, comments,
/// processing instructions, a declaration and a document type are passed over; the five predefined entities are
/// understood in values.
/// </summary>
public static class MarkupReader
{
    /// <summary>Far more than any drawing needs, and little enough for whatever walks the tree by recursion.</summary>
    const int MostDepth = 256;

    /// <exception cref="DataException">The text is not one well-formed element.</exception>
    public static MarkupElement Read(ReadOnlySpan<char> text, string file)
    {
        var at = SkipProlog(text);
        if (at >= text.Length || text[at] != '<')
            throw new DataException(file, "no element");

        var root = StartTag(text, ref at, file, out var isEmpty);
        var open = new Stack<MarkupElement>();
        if (!isEmpty)
            open.Push(root);

        while (open.Count > 0)
        {
            var next = text[at..].IndexOf('<');
            if (next < 0)
                throw new DataException(file, $"the {open.Peek().Name} element does not end");
            at += next;
            var rest = text[at..];
            if (rest.StartsWith("</"))
            {
                var end = rest.IndexOf('>');
                var name = end < 0 ? "" : rest[2..end].Trim();
                if (!name.SequenceEqual(open.Peek().Name))
                    throw new DataException(file, $"the {open.Peek().Name} element ends as {name}");
                open.Pop();
                at += end + 1;
            }
            else if (Skipped(rest) is > 0 and var skipped)
            {
                at += skipped;
            }
            else
            {
                var child = StartTag(text, ref at, file, out isEmpty);
                open.Peek().Children.Add(child);
                if (!isEmpty && open.Count == MostDepth)
                    throw new DataException(file, $"elements nest deeper than {MostDepth}");
                if (!isEmpty)
                    open.Push(child);
            }
        }

        return root;
    }

    /// <summary>Reads the start tag at <paramref name="at"/>, and leaves it after the tag.</summary>
    /// <param name="isEmpty">The tag closes itself.</param>
    public static MarkupElement StartTag(ReadOnlySpan<char> text, ref int at, string file, out bool isEmpty)
    {
        var nameEnd = at + 1;
        while (nameEnd < text.Length && !IsSpaceOrEnd(text[nameEnd]))
            nameEnd++;
        if (nameEnd == at + 1)
            throw new DataException(file, "an element has no name");

        var element = new MarkupElement(text[(at + 1)..nameEnd].ToString());
        at = nameEnd;
        while (true)
        {
            at = SkipSpace(text, at);
            if (at >= text.Length)
                throw new DataException(file, $"the tag of the {element.Name} element does not end");
            if (text[at] == '>')
            {
                at++;
                isEmpty = false;
                return element;
            }

            if (text[at..].StartsWith("/>"))
            {
                at += 2;
                isEmpty = true;
                return element;
            }

            var equals = text[at..].IndexOf('=');
            var open = equals < 0 ? text.Length : SkipSpace(text, at + equals + 1);
            if (open >= text.Length || text[open] is not ('"' or '\''))
                throw new DataException(file, $"an attribute of the {element.Name} element has no quoted value");

            var name = text.Slice(at, equals).Trim();
            if (name.IsEmpty || name.IndexOfAny(" \t\r\n<>/\"'") >= 0)
                throw new DataException(file, $"an attribute of the {element.Name} element has no name of one word");
            var quote = text[open];
            var start = open + 1;
            var length = text[start..].IndexOf(quote);
            if (length < 0)
                throw new DataException(file, $"the value of {name} does not end");

            element.Attributes[name.ToString()] = Decode(text.Slice(start, length).ToString());
            at = start + length + 1;
        }
    }

    /// <summary>Where the first element starts, after what may come before it.</summary>
    public static int SkipProlog(ReadOnlySpan<char> text)
    {
        var at = 0;
        while (true)
        {
            at = SkipSpace(text, at);
            var skipped = Skipped(text[at..]);
            if (skipped <= 0)
                return at;
            at += skipped;
        }
    }

    /// <summary>The length of the comment, instruction or declaration that starts the text; 0 if none does.</summary>
    static int Skipped(ReadOnlySpan<char> text) => text switch
    {
        _ when text.StartsWith("<?") => Past(text, "?>"),
        _ when text.StartsWith("<!--") => Past(text, "-->"),
        _ when text.StartsWith("<![CDATA[") => Past(text, "]]>"),
        _ when text.StartsWith("<!") => Past(text, ">"),
        _ => 0,
    };

    static int Past(ReadOnlySpan<char> text, string end) =>
        text.IndexOf(end) is >= 0 and var at ? at + end.Length : text.Length;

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
