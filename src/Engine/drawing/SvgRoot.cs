namespace Tornelo.Engine;

/// <summary>
/// The attributes of an SVG file's root element, read from the start of the file alone: the game needs only a
/// sprite's size and marks before it draws anything, and most starts draw nothing.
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
        var at = MarkupReader.SkipProlog(text);
        if (at >= text.Length || text[at] != '<')
            throw new DataException(file, "the root is not an svg element");
        var root = MarkupReader.StartTag(text, ref at, file, out _);
        return root.Name == "svg" ? root.Attributes : throw new DataException(file, "the root is not an svg element");
    }
}
