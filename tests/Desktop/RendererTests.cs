/*
 * Draws quads with the real renderer and checks the pixels of the pictures. Most tests build quads
 * with QuadOf, photograph them through Studio.Take over a navy background and compare pixels with
 * worked-out colours or with a second picture. Photograph does the same for a scene of nodes, by
 * way of a Stage. The tests marked as plain facts need no screen: they check the fonts' characters
 * and the rasters of the shipped drawings.
 */
using SkiaSharp;
using Tornelo.Desktop;

namespace Tornelo.Tests;

public class RendererTests
{
    /// <summary>
    /// Half blue comes out as 128 in a picture, which is the background value that the tests below
    /// expect.
    /// </summary>
    static readonly Color Navy = new(0, 0, 0.5f);

    /// <summary>
    /// The disc is red with an alpha of 0.5 over blue 128. Normal mixes them half and half, giving
    /// red 128 and blue 64; Additive adds red 128 and leaves the blue alone. Hue reads alpha as a
    /// turn of the hue and not as opacity, so the disc comes out as full red.
    /// </summary>
    [ScreenTheory]
    [InlineData(Material.Normal, 128, 0, 64)]
    [InlineData(Material.Additive, 128, 0, 128)]
    [InlineData(Material.Hue, 255, 0, 0)]
    public void Each_material_blends_in_its_own_way(Material material, byte red, byte green, byte blue)
    {
        var disc = QuadOf("ui/circle", 100, 100) with { Color = new(1, 0, 0, 0.5f), Material = material };
        using var picture = Studio.Take(Navy, disc);
        AssertNear(new(red, green, blue), picture.GetPixel(164, 164));
        // This point lies in the corner of the sprite's square but outside the disc, so the
        // background must show unchanged.
        AssertNear(new(0, 0, 128), picture.GetPixel(102, 102));
    }

    [ScreenTheory]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void The_hue_material_turns_a_ball_and_leaves_its_outline(float turns)
    {
        var ball = QuadOf("balls/normal_solid", 0, 0);
        // The ball's top left corner is at the origin, so half of its opposite corner is its
        // centre.
        var (x, y) = ((int)ball.Place.C.X / 2, (int)ball.Place.C.Y / 2);
        using var plain = Studio.Take(Navy, ball);
        using var turned = Studio.Take(Navy, ball with { Material = Material.Hue, Color = new(1, 1, 1, turns) });

        plain.GetPixel(x, y).ToHsv(out var hue, out var saturation, out var value);
        // Alpha carries the turn as a fraction of a circle: 0.8 adds 288 degrees, and the
        // remainder by 360 brings the sum back into range. Saturation and value must stay.
        AssertNear(SKColor.FromHsv((hue + turns * 360) % 360, saturation, value), turned.GetPixel(x, y));
        // Near the top edge the pixel belongs to the outline, which must keep this one colour at
        // every turn.
        AssertNear(new(0x2b, 0x1b, 0x3f), turned.GetPixel(x, 5));
    }

    [ScreenFact]
    public void A_clip_cuts_a_turned_and_mirrored_sprite_without_moving_what_is_left()
    {
        var logo = QuadOf("brand/logo", -200, -100);
        // The matrices apply from left to right: mirror and turn about the origin, which the logo
        // was placed around, and only then move to (400, 400). In another order the logo would
        // land elsewhere.
        logo.Place = logo.Place.Through(
            Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(400, 400));
        var clip = new Area(new(300, 350), new(450, 430));
        using var whole = Studio.Take(Navy, logo);
        using var cut = Studio.Take(Navy, logo with { Clip = clip });

        // Makes sure that enough of the logo falls inside the 150×80 clip; an empty picture would
        // make the comparison below say little.
        Assert.True(Covered(cut).Count > 5000);
        foreach (var (x, y) in Points(cut, step: 3))
        {
            // A pixel is judged by its centre, half a pixel in from its corner, so the clip's
            // edges fall between pixels.
            var inside = clip.Contains(new(x + 0.5f, y + 0.5f));
            AssertNear(inside ? whole.GetPixel(x, y) : new(0, 0, 128), cut.GetPixel(x, y));
        }
    }

    [ScreenFact]
    public void A_sliced_sprite_keeps_its_corners_and_shows_no_seam()
    {
        using var natural = Studio.Take(Navy, QuadOf("ui/rounded", 100, 100));
        var panel = new RectNode("Panel").Sized(520, 1080).With(new Image { Sprite = "ui/rounded" });
        using var stretched = Photograph(panel);

        // Compares the first 20 pixels of a row near the top, through the rounded corner. Both
        // pictures are read at the same coordinates, so the panel's corner must also lie at (100,
        // 100).
        for (var i = 0; i < 20; i++)
            Assert.InRange(stretched.GetPixel(100 + i, 103).Red - natural.GetPixel(100 + i, 103).Red, -3, 3);

        // Runs down the panel from near one corner towards the opposite one, two pixels down for
        // each one across. It crosses from slice to slice, where a seam would show as a pixel that
        // is not white.
        for (var i = 0; i < 500; i++)
            AssertNear(SKColors.White, stretched.GetPixel(110 + i, 110 + 2 * i));
    }

    [ScreenTheory]
    [InlineData('H')]
    [InlineData('ữ')]
    [InlineData('Ж')]
    [InlineData('語')]
    public void A_glyph_stands_at_its_pen_and_its_outline_reaches_evenly_round_it(char character)
    {
        var (fill, outline) = (Extent(outline: 0), Extent(outline: 8));

        // Checked after drawing, since looking a character up is what records it as missing. A
        // substitute shape could otherwise pass the measurements below.
        Assert.DoesNotContain(character, SystemTypeface.Missing);
        Assert.InRange(fill.Min.X, 200, 212);
        // Advance is for a font size of 1, so it is multiplied by 100 here. With an advance of 0.7
        // the pen ends at 270, and the right edge may lie from 258 to 278.
        Assert.InRange(fill.Max.X - 200 - 100 * new SystemTypeface().Advance(character), -12, 8);
        Assert.InRange(fill.Max.Y, 298, 312);
        // An outline of 8 must reach 8 pixels further on each side: if the fill starts at (205,
        // 230), the outlined glyph must start within 1.5 pixels of (197, 222).
        Assert.True(Vector2.Distance(fill.Grown(8).Min, outline.Min) < 1.5f);
        Assert.True(Vector2.Distance(fill.Grown(8).Max, outline.Max) < 1.5f);

        Area Extent(float outline)
        {
            using var picture = Studio.Take(Navy, new Quad
            {
                Place = Corners.Of(200, 200, 300, 300),
                Glyph = new(character, 100, outline),
                Color = Color.White,
                Clip = Display.Bounds,
            });
            var covered = Covered(picture);
            return new(covered.Aggregate(Vector2.Min), covered.Aggregate(Vector2.Max));
        }
    }

    [Fact]
    public void The_fonts_have_every_character_of_every_language()
    {
        // A control that must be reported missing; without it, an empty result could also mean
        // that nothing was being recorded.
        const int Unassigned = 0x3fff0;
        List<int> asked = [Unassigned];
        foreach (var file in Directory.GetFiles(Assets.PathOf("text"), "*.json"))
        {
            var typeface = new SystemTypeface { Language = Path.GetFileNameWithoutExtension(file) };
            foreach (var character in File.ReadAllText(file).EnumerateRunes())
            {
                // The width is not needed; asking for it makes the typeface look the character up
                // in this language.
                typeface.Advance(character.Value);
                asked.Add(character.Value);
            }
        }

        new SystemTypeface().Advance(Unassigned);
        // Missing is static and may hold characters that other tests asked for, so only those
        // asked for here count.
        Assert.Equal([Unassigned], SystemTypeface.Missing.Intersect(asked));
    }

    [ScreenFact]
    public void Sprites_glyphs_materials_and_clips_share_one_draw_call()
    {
        string[] sprites = ["balls/normal_solid", "fx/glow", "ui/circle", "chapter01/boss_icon"];
        // Neighbouring quads differ in sprite, letter, material and clip, and every fifth has no
        // sprite, so a renderer that started a new draw call for any of these would give a count
        // above 1.
        var quads = Enumerable.Range(0, 600).Select(i => QuadOf(sprites[i % sprites.Length], i, i) with
        {
            Sprite = i % 5 == 0 ? null : Sprite.Named(sprites[i % sprites.Length]),
            Glyph = new('A' + i % 26, 100, 0),
            Material = (Material)(i % 3),
            Clip = new(new(i + 10), Display.Size),
        });
        using var picture = Studio.Take(Navy, [.. quads]);
        Assert.Equal(1, Studio.Use(photographer => photographer.DrawCalls));
    }

    /// <summary>A draw call whose quads turn no hue has a plainer program, which must draw them just the same.</summary>
    [ScreenFact]
    public void Quads_come_out_alike_whether_or_not_their_draw_call_turns_a_hue()
    {
        // These quads are the same in both pictures, and none of them turns a hue. Only the ball's
        // material changes, which decides the program for the whole draw call.
        Quad[] others =
        [
            QuadOf("chapter01/background", 0, 0),
            QuadOf("ui/circle", 100, 100) with { Color = new(1, 0, 0, 0.5f) },
            QuadOf("fx/glow", 300, 200) with { Material = Material.Additive },
            QuadOf("ui/rounded", 150, 450) with { Clip = new(new(200, 500), new(400, 600)) },
            QuadOf("ui/circle", 500, 300) with { Sprite = null, Glyph = new('W', 90, 4) },
        ];
        var ball = QuadOf("balls/normal_solid", 400, 900);
        using var plain = Studio.Take(Navy, [.. others, ball]);
        using var turned = Studio.Take(Navy, [.. others, ball with { Material = Material.Hue, Color = new(1, 1, 1, 0.5f) }]);

        var centre = (ball.Place.A + ball.Place.C) / 2;
        // The ball itself must change, or the hue material had no effect and the comparison would
        // prove nothing.
        Assert.NotEqual(plain.GetPixel((int)centre.X, (int)centre.Y), turned.GetPixel((int)centre.X, (int)centre.Y));
        // Pixels within the ball's bounds are left out, as they are meant to differ. All others
        // must match exactly, without the tolerance of AssertNear.
        var differing = Points(plain, step: 1).Count(point => plain.GetPixel(point.X, point.Y)
            != turned.GetPixel(point.X, point.Y) && !ball.Place.Bounds.Contains(new(point.X + 0.5f, point.Y + 0.5f)));
        Assert.Equal(0, differing);
    }

    [ScreenFact]
    public void Scenery_that_made_way_for_another_comes_back_whole_and_harms_nothing_else()
    {
        using var before = Scenery("chapter01", "sergeant");
        // Only the drawing matters here: these two sceneries are to take the place of the first,
        // so their pictures are thrown away.
        Scenery("chapter02", "kiln").Dispose();
        Scenery("chapter03", "bat").Dispose();
        using var after = Scenery("chapter01", "sergeant");

        foreach (var (x, y) in Points(before, step: 3))
            AssertNear(before.GetPixel(x, y), after.GetPixel(x, y));

        static SKBitmap Scenery(string folder, string prop) => Studio.Take(
            Navy,
            QuadOf($"{folder}/background", 0, 0),
            QuadOf($"{folder}/{prop}", 50, 50),
            QuadOf("balls/normal_solid", 300, 600));
    }

    [ScreenFact]
    public void A_backdrop_given_back_while_it_was_not_drawn_comes_back_whole()
    {
        var backdrop = QuadOf("chapter01/background", 0, 0);
        var ball = QuadOf("balls/normal_solid", 300, 600);
        using var before = Studio.Take(Navy, backdrop, ball);
        // Two pictures without the backdrop give the renderer the chance to give up its place
        // before it is wanted again.
        Studio.Take(Navy, ball).Dispose();
        Studio.Take(Navy, ball).Dispose();
        using var after = Studio.Take(Navy, backdrop, ball);

        foreach (var (x, y) in Points(before, step: 3))
            AssertNear(before.GetPixel(x, y), after.GetPixel(x, y));
    }

    [Fact]
    public void Every_drawing_comes_out_at_its_size_and_shows_something()
    {
        var files = Directory.GetFiles(Assets.PathOf("art"), "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // The query yields the files that fail, so the assertion's message names them.
        Assert.Empty(files.AsParallel().Where(file =>
        {
            var sprite = Sprite.Named($"{Directory.GetParent(file)!.Name}/{Path.GetFileNameWithoutExtension(file)}");
            using var raster = SvgRasteriser.Rasterise(file, density: 1);
            // A raster has a border on all sides, so twice its width comes off before the size is
            // compared. One pixel of difference is allowed for rounding.
            var size = new Vector2(raster.Width, raster.Height) - new Vector2(2 * Raster.Border);
            // A raster of nothing but zeros is empty, which a drawing that failed silently would
            // leave.
            return Vector2.Distance(size, sprite.Size) > 1 || !raster.Pixels.ContainsAnyExcept(0u);
        }));
    }

    /// <summary>
    /// The quad shows the whole sprite at its natural size, untinted. Callers pass a name, which
    /// converts to a Sprite, and change single properties with a with expression.
    /// </summary>
    static Quad QuadOf(Sprite sprite, float left, float top) => new()
    {
        Place = Corners.Of(left, top, left + sprite.Size.X, top + sprite.Size.Y),
        Sprite = sprite,
        Source = Corners.Of(0, 0, 1, 1),
        Color = Color.White,
        Clip = Display.Bounds,
    };

    static SKBitmap Photograph(Node content)
    {
        using var stage = new Stage(new StageOptions { Time = TimeProvider.System });
        stage.Scenes.Register("Scene", () => new RectNode("Canvas", content).With(new Canvas()));
        stage.Scenes.LoadNow("Scene");
        stage.Step();
        // Takes over the stage's quads but puts them on navy, so that the picture can be compared
        // with those from Studio.Take.
        return Studio.Use(photographer => photographer.Take(new Frame(Frame.Of(stage, new()).Quads, Navy)));
    }

    /// <summary>
    /// The division rounds down, so a remainder at the right and bottom is skipped: a width of 10
    /// at step 3 gives x 0, 3 and 6.
    /// </summary>
    static IEnumerable<(int X, int Y)> Points(SKBitmap picture, int step) =>
        from y in Enumerable.Range(0, picture.Height / step)
        from x in Enumerable.Range(0, picture.Width / step)
        select (x * step, y * step);

    /// <summary>The pixels that are brighter in red than the background.</summary>
    static List<Vector2> Covered(SKBitmap picture) =>
    [
        .. picture.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 20)
            .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width)),
    ];

    /// <summary>
    /// Allows each colour channel to be off by 4, for rounding and blending; alpha is not compared.
    /// </summary>
    static void AssertNear(SKColor expected, SKColor actual)
    {
        if (Math.Abs(expected.Red - actual.Red) > 4
            || Math.Abs(expected.Green - actual.Green) > 4
            || Math.Abs(expected.Blue - actual.Blue) > 4)
        {
            Assert.Fail($"Expected {expected}, found {actual}.");
        }
    }
}
