/*
 * Checks MarkupReader against the XML parser of .NET. Both sides are reduced to the same list of
 * lines, one per element with its depth, name and attributes: Outline walks the tree that was
 * read, and Parsed follows XmlReader through the text. Line formats both, so a difference in the
 * lists is a difference in the reading.
 */
using System.Xml;

namespace Tornelo.Tests;

public sealed class MarkupReaderTests
{
    [Fact]
    public void Every_drawing_of_the_art_reads_as_the_tree_that_an_xml_parser_reads()
    {
        ShippedArt.Each(file => Assert.Equal(Parsed(File.ReadAllText(file)), Outline(Read(File.ReadAllText(file)))));
    }

    [Fact]
    public void Comments_instructions_text_and_entities_are_understood()
    {
        // The raw literal drops the common indentation, which matters because an XML declaration
        // must be the very first thing in the text. The rect in the comment, the path in the CDATA
        // and the circle in the instruction must not turn into elements.
        const string text = """
            <?xml version="1.0"?>
            <!DOCTYPE svg>
            <svg width='2'><!-- <rect/> -->
              <g id="a &amp; b">some text<![CDATA[ <path/> ]]><rect x = "1"/></g >
              <?pi <circle/> ?>
              <circle r="&lt;&gt;&quot;&apos;"></circle>
            </svg>
            """;
        Assert.Equal(Parsed(text), Outline(Read(text)));
        Assert.Equal(["g", "circle"], Read(text).Children.Select(child => child.Name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("just text")]
    [InlineData("<svg><g></svg>")]
    [InlineData("<svg><g>")]
    [InlineData("<svg width=2/>")]
    [InlineData("<svg width=\"2/>")]
    [InlineData("<svg><!-- never ends")]
    [InlineData("< svg/>")]
    [InlineData("<svg a/><g b=\"1\"/>")]
    [InlineData("<svg><g a b=\"1\"/></svg>")]
    public void Markup_that_is_not_one_whole_element_is_refused(string text) =>
        Assert.Throws<DataException>(() => Read(text));

    [Fact]
    public void Elements_nested_deeper_than_any_drawing_needs_are_refused()
    {
        Assert.Equal(200, Depth(Read(Nested(200))));
        // Must end in an exception that can be caught: a stack overflow from unlimited recursion
        // would bring down the whole test process.
        Assert.Throws<DataException>(() => Read(Nested(100_000)));

        static string Nested(int depth) => string.Concat(Enumerable.Repeat("<g>", depth)) +
            string.Concat(Enumerable.Repeat("</g>", depth));

        // An element without children counts as 1; DefaultIfEmpty is needed because Max throws on
        // an empty sequence of numbers.
        static int Depth(MarkupElement element) => 1 + element.Children.Select(Depth).DefaultIfEmpty(0).Max();
    }

    static MarkupElement Read(string text) => MarkupReader.Read(text, "drawing.svg");

    /// <summary>Each element as its depth, name and sorted attributes, in document order.</summary>
    static List<string> Outline(MarkupElement root)
    {
        var lines = new List<string>();
        Add(root, 0);
        return lines;

        void Add(MarkupElement element, int depth)
        {
            lines.Add(Line(depth, element.Name, element.Attributes));
            element.Children.ForEach(child => Add(child, depth + 1));
        }
    }

    static List<string> Parsed(string text)
    {
        var lines = new List<string>();
        // By default XmlReader throws on a document type, and some of the texts have one.
        using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            // Taken before the loop, since moving to an attribute makes the reader's Depth and
            // Name those of the attribute.
            var (depth, name) = (reader.Depth, reader.Name);
            var attributes = new Dictionary<string, string>();
            while (reader.MoveToNextAttribute())
                attributes[reader.Name] = reader.Value;
            lines.Add(Line(depth, name, attributes));
        }

        return lines;
    }

    /// <summary>
    /// Sorting by ordinal key makes the order in which attributes were written irrelevant to the
    /// comparison.
    /// </summary>
    static string Line(int depth, string name, Dictionary<string, string> attributes) =>
        $"{depth} {name} " + string.Join(" ", attributes.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}={pair.Value}"));
}
