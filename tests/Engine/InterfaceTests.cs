/*
 * Tests the interface kit and the drawing order in an empty scene, by doing what a player does and
 * reading what is drawn. Show puts nodes on a canvas, the game's Tap, Drag, Scroll and Type act on
 * them, and Glyphs or Quads draw the stage afresh to inspect the result. Lines of text are told
 * apart by the height at which their glyphs stand. Whatever is shown stays on the stage, so a test
 * that shows a second text hides the first before it counts glyphs.
 */
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class InterfaceTests : IDisposable
{
    static readonly Vector2 Middle = Display.Size / 2;

    readonly TestGame game = TestGame.InEmptyScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_whole_click_on_the_topmost_unlocked_button_counts()
    {
        // Three attempts must fail: a tap that the veil on top catches, a drag that starts on the
        // button but is let go elsewhere, and a tap while the group is locked.
        var clicks = 0;
        Show(Kit.Button(Theme.Go, 200, 100, out var button).With(new Group(), out var group), Kit.Veil(out var veil));
        button.Clicked.Add(() => clicks++);
        game.Tap(Middle);
        veil.Node.SetActive(false);
        game.Drag(Middle, new(-50, 0));
        group.Interactable = false;
        game.Tap(Middle);
        Assert.Equal(0, clicks);

        // Interactable is still false here: a disabled group no longer locks what is under it.
        group.Enabled = false;
        game.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_takes_the_drag_from_its_button_glides_on_and_comes_back_within_its_ends()
    {
        var (view, clicked) = (new ScrollView(), false);
        Show(Kit.Scroller(view, horizontal: false, 300, 400, Kit.Button(Theme.Go, 300, 1000, out var button)));
        view.Content.Height = 1000;
        button.Clicked.Add(() => clicked = true);
        // The view is 400 high about the middle and so ends 200 from it. The button is 1000 high
        // and reaches further, but must not be hit at 250, where it is cut off.
        Assert.Null(Input.HitTest(Middle - new Vector2(0, 250)));

        game.Drag(Middle, Middle + new Vector2(0, 190), steps: 5);
        game.Wait(3);
        Assert.False(clicked);
        // The furthest the content can go is 1000 - 400 = 600. The drag moves only 190, so the
        // glide has to carry it the rest of the way and stop at the end.
        Assert.Equal(600, view.Content.AnchoredY, 0.01f);

        // Scrolls well past the other end, from which the list must have settled back after the
        // wait.
        game.Scroll(Middle, 20);
        game.Wait(2);
        Assert.Equal(1, view.NormalizedPosition.Y, 0.001f);
    }

    [Theory]
    [InlineData("Go", 1, false, false)]
    [InlineData("two words, two lines", 2, false, false)]
    [InlineData("とてもながいぶんしょうです", 2, false, false)]
    [InlineData("Unbreakablelongword", 1, true, false)]
    [InlineData("Farfartoolongtoeverfitinthislittleboxatall", 1, true, true)]
    public void Text_wraps_first_then_shrinks_and_says_when_that_is_not_enough(
        string value, int lines, bool shrunk, bool overflows)
    {
        Show(Kit.Label(Theme.Body, 240, 80, out var text, value));
        var glyphs = Glyphs();
        // Any glyph smaller than the text's own size means that the text was shrunk. A single long
        // word has nowhere to wrap, so it shrinks, and the longest does not fit even then.
        Assert.Equal(
            (lines, shrunk, overflows),
            (glyphs.DistinctBy(quad => quad.Place.D.Y).Count(), glyphs[0].Glyph.Size < text.Size, text.Overflows));
    }

    [Theory]
    [InlineData(0.97f, true)]
    [InlineData(0.85f, false)]
    public void A_word_a_little_too_wide_sets_its_letters_closer_before_it_shrinks(float room, bool keepsItsSize)
    {
        // The first label has ample room and only serves to measure the word's natural width; it
        // is then hidden, so that Glyphs sees the second one alone.
        Show(Kit.Label(Theme.Body, 1000, 40, out var wide, "Überspringen"));
        var natural = wide.DrawnSize.X;
        wide.Node.SetActive(false);
        Show(Kit.Label(Theme.Body, natural * room, 40, out var narrow, "Überspringen"));

        Assert.Equal(keepsItsSize, Glyphs()[0].Glyph.Size == narrow.Size);
        Assert.InRange(narrow.DrawnSize.X, 0, natural * room + 0.5f);
    }

    [Fact]
    public void A_centred_text_leaves_no_word_alone_on_its_last_line()
    {
        // Spaces draw no glyph, so the four words make 12: two words a line give 6 and 6, where 9
        // and 3 would leave the last word alone.
        Show(Kit.Label(Theme.Body, 220, 80, "mmm mmm mmm mmm"));
        Assert.Equal([6, 6], Glyphs().CountBy(quad => quad.Place.D.Y).Select(line => line.Value));
    }

    [Theory]
    [InlineData("連射速度を上げて弾幕を張ろう。長押しで撃ち続けられる。", 16, false, "連射速度を上げて弾幕を張ろう。|長押しで撃ち続けられる。")]
    [InlineData("遊んでいない間もコインはたまる。戻って受け取ろう。", 24, true, "遊んでいない間もコインはたまる。|戻って受け取ろう。")]
    [InlineData("あいうえおかきく。", 8, true, null)]
    [InlineData("ラッキールーレットでジェムをゲットしよう", 9, false, null)]
    [InlineData("「ボス」を倒して（ロイヤル）砲をもらおう", 7, true, null)]
    public void Japanese_breaks_after_punctuation_and_leaves_no_kana_or_mark_stranded(
        string value, int ems, bool left, string? expected)
    {
        // The width is counted in characters, each about as wide as the font size. The first
        // sentence of the first case has 15 and would leave room for one more of the next, yet the
        // line has to end at its full stop.
        var label = Kit.Label(Theme.Body, ems * Theme.Body.Size, 120, out var text, value);
        Show(left ? label.Aligned(Anchor.Left) : label);
        var lines = Glyphs()
            .GroupBy(quad => quad.Place.D.Y)
            .Select(line => string.Concat(line.Select(quad => char.ConvertFromUtf32(quad.Glyph.CodePoint))))
            .ToList();

        // Joined again, the lines must give the whole text, so no character is lost or added at a
        // break, and the size must not have shrunk.
        Assert.Equal((value, text.Size), (string.Concat(lines), Glyphs()[0].Glyph.Size));
        // No line may have fewer than three characters, start with a closing mark, a small kana or
        // a long-vowel sign, or end with an opening bracket.
        Assert.All(lines, line => Assert.True(
            line.Length > 2 && !"、。」）ーっゃゅょッャュョァィゥェォ".Contains(line[0]) && !"「（".Contains(line[^1]),
            line));
        if (expected is not null)
            Assert.Equal(expected, string.Join('|', lines));
    }

    [Theory]
    [InlineData("Tip", 500f)]
    [InlineData("Está curtindo o Tornelo?", null)]
    [InlineData("Está curtindo o Tornelo? Está curtindo o Tornelo?", 640f)]
    public void A_ribbon_grows_about_its_middle_for_a_long_title_up_to_its_widest(string value, float? width)
    {
        Show(Kit.Ribbon(500, out var title, widest: 640).As(out var ribbon));
        title.Value = value;
        game.Step(2);

        Assert.Equal(Middle.X, ribbon.WorldArea.Centre.X, 0.01f);
        Assert.Equal(ribbon.Width - 120, title.Rect.Width, 0.01f);
        // Without a given width the ribbon must have grown but not reached its limit; the exact
        // figure depends on the font.
        if (width is { } reached)
            Assert.Equal(reached, ribbon.Width, 0.01f);
        else
            Assert.InRange(ribbon.Width, 501, 639);

        // Only a title too long for the widest ribbon shrinks.
        Assert.Equal(width != 640, title.DrawnScale == 1);
    }

    [Theory]
    [InlineData("Wischen zum SCHIESSEN")]
    [InlineData("Зажми и веди, чтобы СТРЕЛЯТЬ")]
    public void A_long_swipe_hint_wraps_onto_two_lines_at_the_size_of_a_short_one(string value)
    {
        Show(SwipeHintBuilder.Build(out var hint));
        hint.Node.SetActive(true);
        (hint.canvasGroup.Alpha, hint.text.Value) = (1, value);

        // Outline glyphs are left out, so that only the letters themselves are counted and
        // measured.
        var glyphs = Glyphs().Where(quad => quad.Glyph.Outline == 0).ToList();
        Assert.Equal(
            (2, Theme.Title.Size),
            (glyphs.DistinctBy(quad => quad.Place.D.Y).Count(), glyphs.Max(quad => quad.Glyph.Size)));
        Assert.All(glyphs, quad => Assert.Equal(Theme.Title.Size, quad.Glyph.Size));
    }

    [Fact]
    public void Tags_style_a_text_but_not_what_a_player_types()
    {
        const string Tagged = "a<size=20><color=#f00>b</color></size><c>";
        Show(Kit.Label(Theme.Body, 600, 60, out var text, Tagged).At(0, 200), Kit.TextField(700, out var field));
        // Known tags are taken out and style what they hold; the unknown <c> is drawn as it
        // stands, which makes five glyphs: a, b and its three characters.
        Assert.Equal([30, 20, 30, 30, 30], Glyphs().Select(quad => quad.Glyph.Size));
        Assert.Equal(new Color(1, 0, 0), Glyphs()[1].Color);

        text.Enabled = false;
        game.Tap(Middle);
        // The emoji is two UTF-16 units, and one backspace must remove both, or half of it would
        // stay in the value. The tags are typed text here, so each character gets a glyph.
        game.Type(Tagged + "😀\b");
        Assert.Equal((Tagged, Tagged.Length), (field.Value, Glyphs().Length));
    }

    [Fact]
    public void The_world_is_drawn_by_layer_then_depth()
    {
        static Node At(string icon, float z, int layer = 0) =>
            new Node(icon).At(0, 0, z).With(new SpriteRenderer { Sprite = $"icons/{icon}", Layer = layer });

        // The gem comes last for its higher layer, whatever its depth. Within layer 0 the larger z
        // is drawn first, so the heart at 3 comes before the coin at -5000.
        new Node("World", At("gem", 900, layer: 1), At("coin", -5000), At("heart", 3)).With(new Camera()).Attach();
        Assert.Equal(["icons/heart", "icons/coin", "icons/gem"], Quads().Take(3).Select(quad => quad.Sprite!.Id));
    }

    static void Show(params Node[] children) => Kit.Canvas("Test", CanvasOrder.Popups, children).Attach();

    /// <summary>
    /// Takes in every quad without a sprite on the whole stage, not just those of the text under
    /// test.
    /// </summary>
    Quad[] Glyphs() => [.. Quads().Where(quad => quad.Sprite is null)];

    Quad[] Quads()
    {
        var list = new DrawList();
        game.Stage.Draw(list);
        return list.Quads.ToArray();
    }
}
