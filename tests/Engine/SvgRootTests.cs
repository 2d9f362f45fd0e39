/*
 * Checks that SvgRoot.Attributes finds the same attributes on a drawing's root element as the XML
 * parser of .NET does, over the shipped art and over texts written to a temporary folder.
 */
using System.Xml;

namespace Tornelo.Tests;

public sealed class SvgRootTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_drawing_of_the_art_gives_the_attributes_that_an_xml_parser_reads()
    {
        ShippedArt.Each(file => Assert.Equal(Parsed(file), SvgRoot.Attributes(file)));
    }

    [Fact]
    public void A_declaration_comments_a_document_type_single_quotes_and_entities_are_understood()
    {
        // The svg inside the comment has a width of its own, which must not be taken for the
        // root's.
        var file = Written("""
            <?xml version="1.0" encoding="UTF-8"?>
            <!-- a <svg width="1"> in a comment -->
            <!DOCTYPE svg>
            <svg
              xmlns="http://www.w3.org/2000/svg" width='40'
              height = "20" data-note="a &lt;b&gt; &amp; &quot;c&quot;"/>
            """);
        var expected = Parsed(file);
        Assert.Equal(expected, SvgRoot.Attributes(file));
        // Guards against both sides agreeing on an empty result.
        Assert.Equal("20", expected["height"]);
    }

    [Theory]
    [InlineData("<rect width=\"1\"/>")]
    [InlineData("<svgx width=\"1\"/>")]
    [InlineData("<svg width=\"1")]
    [InlineData("<svg width=1>")]
    public void A_file_whose_root_is_not_a_whole_svg_element_is_refused(string text) =>
        Assert.Throws<DataException>(() => SvgRoot.Attributes(Written(text)));

    string Written(string text) => folder.Written("drawing.svg", text);

    static Dictionary<string, string> Parsed(string file)
    {
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        // Skips the declaration, comments and document type, and stops at the root element. The
        // xmlns declaration counts as an attribute here too.
        reader.MoveToContent();
        var attributes = new Dictionary<string, string>();
        while (reader.MoveToNextAttribute())
            attributes[reader.Name] = reader.Value;
        return attributes;
    }
}
