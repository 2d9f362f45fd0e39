/*
 * Checks how SVG drawings are loaded and painted: the shipped art must load at its declared size,
 * small pieces of markup must give the expected pixels, and markup outside what the drawer
 * supports must throw a DataException. Most tests pass a body to Written, which wraps it in a 40
 * by 10 root and saves it in the test's folder, and hand the resulting file to SvgDrawing.Load or
 * SvgRasteriser.Rasterise. For painted results, Rgba and Pixel turn the expected number and the
 * raster's pixel into the same kind of tuple, which Near compares with a little slack.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public sealed class SvgDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case and disposes it afterwards, so the one
    /// file name that Written uses is not shared between cases.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_drawing_of_the_art_keeps_to_what_the_drawer_knows()
    {
        ShippedArt.Each(file =>
        {
            // Loading is half of the check: markup that the drawer refuses throws here and fails
            // the test before the sizes are compared.
            using var drawing = SvgDrawing.Load(file);
            Assert.Equal(new(SvgLength(file, "width"), SvgLength(file, "height")), drawing.Size);
        });
    }

    /// <summary>Each drawing is 40 by 10; a pixel is given by its top left corner and as premultiplied RGBA.</summary>
    [Theory]
    // A gradient spans the box of the shape it fills, not the drawing's.
    [InlineData("""
        <defs><linearGradient id="g"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient></defs>
        <rect x="20" width="20" height="10" fill="url(#g)"/>
        """, 20, 5, 0xf8_00_06_ff, 39, 5, 0x06_00_f8_ff)]
    // Transforms are applied right to left: scaled first, then moved.
    [InlineData("""
        <g transform="translate(20 0) scale(2)"><rect width="5" height="5" fill="#f00"/></g>
        """, 25, 5, 0xff_00_00_ff, 5, 5, 0)]
    // A group's opacity applies once to all it holds, not to each of its shapes.
    [InlineData("""
        <g opacity="0.5"><rect width="10" height="10" fill="#fff"/><rect width="10" height="10" fill="#fff"/></g>
        """, 5, 5, 0x80_80_80_80, 15, 5, 0)]
    // What is used takes the fill of the use and is moved by it.
    [InlineData("""
        <defs><circle id="c" cx="5" cy="5" r="5"/></defs><use href="#c" fill="#0f0" transform="translate(10 0)"/>
        """, 15, 5, 0x00_ff_00_ff, 5, 5, 0)]
    // A clip path keeps what is inside it.
    [InlineData("""
        <defs><clipPath id="k"><rect width="5" height="10"/></clipPath></defs>
        <rect width="10" height="10" fill="#f00" clip-path="url(#k)"/>
        """, 2, 5, 0xff_00_00_ff, 8, 5, 0)]
    // The root's presentation attributes reach its children; a stroke is centred on the outline.
    [InlineData("""
        <rect x="10" width="20" height="10" stroke="#00f" stroke-width="4"/>
        """, 20, 5, 0x00_ff_00_ff, 9, 5, 0x00_00_ff_ff, "fill=\"#0f0\"")]
    // The opacity of a stop, of a fill and of the element multiply.
    [InlineData("""
        <defs><linearGradient id="g"><stop stop-color="#fff" stop-opacity="0.5"/></linearGradient></defs>
        <rect width="40" height="10" fill="url(#g)" fill-opacity="0.5" opacity="0.5"/>
        """, 20, 5, 0x20_20_20_20, 0, 0, 0x20_20_20_20)]
    public void A_drawing_is_painted_as_its_markup_says(
        string body, int x, int y, uint rgba, int otherX, int otherY, uint otherRgba, string rootAttributes = "")
    {
        // At density 1 a unit of the drawing is one pixel, so the cases can give positions in the
        // drawing's own units.
        using var raster = SvgRasteriser.Rasterise(Written(body, rootAttributes), density: 1);
        // Colours are those at a pixel's centre. In the gradient case pixel 20 lies 0.5 into a box
        // 20 wide, 2.5% of the way, so red is 255 * 0.975, about 248 (0xf8), and blue about 6. In
        // the last case three halves leave an eighth of 255, about 32 (0x20), in all four
        // channels, as white is premultiplied.
        Assert.Equal(Rgba(rgba), Pixel(raster, x, y), Near);
        Assert.Equal(Rgba(otherRgba), Pixel(raster, otherX, otherY), Near);
    }

    /// <summary>Each of these would be drawn otherwise than it says, and is named in the refusal.</summary>
    [Theory]
    [InlineData("<rect width='4' height='4' style='fill:#f00'/>", "the style attribute")]
    [InlineData("<rect width='4' height='4' display='none'/>", "the display attribute")]
    [InlineData("<rect width='4' height='4' visibility='hidden'/>", "the visibility attribute")]
    [InlineData("<rect width='4' height='4' mask='url(#m)'/>", "the mask attribute")]
    [InlineData("<g filter='url(#f)'><rect width='4' height='4'/></g>", "the filter attribute")]
    [InlineData("<path d='M0 5H40' stroke='#000' stroke-dashoffset='2'/>", "the stroke-dashoffset attribute")]
    [InlineData("<rect width='4' height='4' class='red'/>", "the class attribute")]
    [InlineData("<defs><linearGradient gradientTransform='rotate(90)'/></defs>", "the gradientTransform attribute")]
    [InlineData("<defs><linearGradient id='a'/><linearGradient id='g' href='#a'/></defs>", "the href attribute")]
    [InlineData("<defs><radialGradient id='g' fx='0.2'/></defs>", "the fx attribute")]
    [InlineData("<defs><linearGradient id='g' spreadMethod='repeat'/></defs>", "the spreadMethod attribute")]
    [InlineData("<defs><clipPath clipPathUnits='objectBoundingBox'/></defs>", "the clipPathUnits attribute")]
    [InlineData("<defs><clipPath><rect width='4' clip-rule='evenodd'/></clipPath></defs>", "the clip-rule attribute")]
    [InlineData("<defs><style>rect { fill: red }</style></defs>", "the style element")]
    [InlineData("<defs><filter id='f'/></defs>", "the filter element")]
    [InlineData("<defs><clipPath id='k'><use href='#r'/></clipPath></defs>", "a use inside a clipPath")]
    [InlineData("<text>words</text>", "the text element")]
    public void A_drawing_with_what_the_drawer_does_not_draw_is_refused_by_its_name(string body, string name)
    {
        // Load alone must refuse, before anything is rasterised, and the message has to name the
        // culprit so that whoever edits the art can find it.
        var refusal = Assert.Throws<DataException>(() => SvgDrawing.Load(Written(body)));
        Assert.Contains(name, refusal.Message);
    }

    /// <summary>
    /// These are values that cannot be read or resolved: an unknown colour, a missing reference, a
    /// broken transform, length or path, a group that uses itself and so would never end, and a
    /// clip path given as a fill. Only the type of the exception is checked, not its words.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"1\" height=\"1\" fill=\"tomato\"/>")]
    [InlineData("<rect width=\"1\" height=\"1\" fill=\"url(#nothing)\"/>")]
    [InlineData("<rect width=\"1\" height=\"1\" transform=\"translate(1\"/>")]
    [InlineData("<rect width=\"1\" height=\"1\" transform=\"spin(4)\"/>")]
    [InlineData("<rect width=\"wide\" height=\"1\"/>")]
    [InlineData("<path d=\"M0 0 L nowhere\"/>")]
    [InlineData("<g id=\"loop\"><use href=\"#loop\"/></g>")]
    [InlineData("<defs><clipPath id=\"k\"/></defs><rect width=\"1\" height=\"1\" fill=\"url(#k)\"/>")]
    public void A_drawing_outside_what_the_drawer_knows_is_refused(string body) =>
        Assert.Throws<DataException>(() => SvgDrawing.Load(Written(body)));

    /// <summary>
    /// The body is empty, so nothing but the root's own attribute can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("opacity=\"0.5\"")]
    [InlineData("transform=\"scale(2)\"")]
    [InlineData("preserveAspectRatio=\"none\"")]
    public void A_root_that_would_be_drawn_otherwise_is_refused(string rootAttributes) =>
        Assert.Throws<DataException>(() => SvgDrawing.Load(Written("", rootAttributes)));

    [Fact]
    public void A_view_box_of_another_shape_than_the_drawing_is_refused()
    {
        // The root is written out here because Written fixes the view box at 40 by 10. A box of 40
        // by 20 has the ratio 2 where the drawing has 4, so it could not fill the drawing with one
        // scale for both directions.
        var file = folder.Written("wide.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="10" viewBox="0 0 40 20"/>
            """);
        Assert.Throws<DataException>(() => SvgDrawing.Load(file));
    }

    /// <summary>
    /// Allows each channel to be off by 2, for rounding in blending and antialiasing. No hash
    /// function is given, so GetHashCode throws: use this for comparing pairs, not in a set or a
    /// dictionary.
    /// </summary>
    static readonly IEqualityComparer<(int R, int G, int B, int A)> Near = EqualityComparer<(int, int, int, int)>.Create(
        (one, other) => Math.Abs(one.Item1 - other.Item1) <= 2 && Math.Abs(one.Item2 - other.Item2) <= 2
            && Math.Abs(one.Item3 - other.Item3) <= 2 && Math.Abs(one.Item4 - other.Item4) <= 2);

    /// <summary>
    /// Red is in the highest byte, so that the cases read in the order R, G, B, A: 0xf8_00_06_ff
    /// becomes (248, 0, 6, 255).
    /// </summary>
    static (int R, int G, int B, int A) Rgba(uint value) =>
        ((int)(value >> 24), (int)(value >> 16) & 0xff, (int)(value >> 8) & 0xff, (int)value & 0xff);

    static (int R, int G, int B, int A) Pixel(Raster raster, int x, int y)
    {
        // The raster has a border around the drawing, so both coordinates are moved in by it;
        // Width is the length of a whole row, border included.
        var value = raster.Pixels[(y + Raster.Border) * raster.Width + x + Raster.Border];
        // The raster packs its bytes the other way round from the cases, with red lowest and alpha
        // highest: what a case writes as 0xf8_00_06_ff is 0xff_06_00_f8 here.
        return ((int)value & 0xff, (int)(value >> 8) & 0xff, (int)(value >> 16) & 0xff, (int)(value >> 24));
    }

    /// <summary>
    /// Takes a bare number only: a length with a unit, such as 40px, would make the parse throw.
    /// The invariant culture keeps the decimal point a point on every machine.
    /// </summary>
    static float SvgLength(string file, string attribute) =>
        float.Parse(SvgRoot.Attributes(file)[attribute], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The extra attributes join the fixed ones on the root, so they must not repeat width, height
    /// or viewBox: an attribute given twice is not well-formed XML.
    /// </summary>
    string Written(string body, string rootAttributes = "") => folder.Written("drawing.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="10" viewBox="0 0 40 10" {rootAttributes}>
        {body}
        </svg>
        """);
}
