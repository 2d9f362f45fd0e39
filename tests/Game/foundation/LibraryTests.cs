/*
 * Tests small shared helpers for easing, colours, canvas sizes, number displays, blinks, sweeps,
 * pulses and sprite animations. The pure functions are called directly with rows of values. The
 * components are put on a bare stage and moved forward with bare.Step, so their timing is counted
 * in steps and does not depend on the machine. What is drawn is read back through bare.Draw.
 */
using Mirkan.Common;
using Mirkan.MathUtils;
using Mirkan.Render2D;
using Mirkan.UI;
using Tornelo.Foundation;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class LibraryTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// None at 1.5 stops at 10 and InQuad at -1 stops at 0, where a plain square would give 10.
    /// OutQuad is not clamped: at 1.5 it gives 1 - 0.5 * 0.5 = 0.75 and so falls back to 7.5. The
    /// value 13 runs in a straight line.
    /// </summary>
    [Theory]
    [InlineData(EasyType.None, 1.5f, 10)]
    [InlineData((EasyType)13, 0.3f, 3)]
    [InlineData(EasyType.InQuad, -1, 0)]
    [InlineData(EasyType.OutQuad, 1.5f, 7.5f)]
    [InlineData(EasyType.InOutQuart, 0.75f, 9.6875f)]
    [InlineData(EasyType.InOutSine, 0.25f, 1.4645f)]
    [InlineData(EasyType.OutBounce, 0.5f, 7.6563f)]
    [InlineData(EasyType.InOutBounce, 0.5f, 5)]
    public void Easing_clamps_only_where_it_says(EasyType kind, float ratio, float expected) =>
        Assert.Equal(expected, LerpUtils.Lerp(0, 10, ratio, kind), 0.001f);

    /// <summary>
    /// The hash is optional, three digits will do, a colour name is accepted, and two more digits
    /// give alpha: 80 in hex is 128 of 255. Five digits are no colour, so the fallback,
    /// Color.Clear, comes back.
    /// </summary>
    [Theory]
    [InlineData("ff0000", 1, 0, 1)]
    [InlineData("#00ff0080", 0, 1, 128 / 255f)]
    [InlineData("0f0", 0, 1, 1)]
    [InlineData("red", 1, 0, 1)]
    [InlineData("12345", 0, 0, 0)]
    public void Colours_are_read_in_html_notation(string text, float red, float green, float alpha) =>
        Assert.Equal(new Color(red, green, 0, alpha), UColorUtils.TryParseHexString(text, Color.Clear));

    /// <summary>
    /// The result keeps the screen's proportions: 720 * 2560 / 1080 = 1706.7 and 840 * 1080 / 1920
    /// = 472.5.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 1706.7f, 720)]
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(1080, 1920, 472.5f, 840)]
    public void A_canvas_takes_the_screens_shape(float width, float height, float designWidth, float designHeight)
    {
        var resolution = new CanvasScalerSetup().ResolutionFor(new(width, height));
        Assert.True(Vector2.Distance(new(designWidth, designHeight), resolution) < 0.1f);
    }

    /// <summary>
    /// Negative numbers show as 0. The short form starts above 999 and cuts without rounding: 1299
    /// is 1.299 thousand and shows 1.2, not 1.3.
    /// </summary>
    [Theory]
    [InlineData(-5, false, "0")]
    [InlineData(999, false, "9 9 9")]
    [InlineData(1234567, false, "1 comma 2 3 4 comma 5 6 7")]
    [InlineData(999, true, "9 9 9")]
    [InlineData(1299, true, "1 comma 2 plus")]
    [InlineData(12345678, true, "1 2 3 4 5 comma 6 plus")]
    public void A_number_shows_its_characters_centred_and_hides_those_of_a_longer_one(
        int value, bool shortened, string shown)
    {
        BareStage.Put(Kit.Canvas("Canvas", 0, Kit.Digits(40, out var number)));
        // The decimal point is given the comma sprite and the thousands sign the plus sprite,
        // which is why the short rows read "comma" and "plus".
        number.metricPrefixSetup = new() { useMetricPrefix = shortened, dot = "digits/comma", kilo = "icons/plus" };
        // The largest int needs more characters than any row, in either form, so the value set
        // next has to hide some of them.
        number.numberValue = int.MaxValue;
        number.numberValue = value;
        var quads = bare.Draw();
        Assert.Equal(shown, string.Join(' ', quads.Select(quad => Path.GetFileName(quad.Sprite!.Id))));
        // The left edge of the first character and the right edge of the last add up to the full
        // width exactly when the number is centred.
        Assert.Equal(Display.Width, quads[0].Place.A.X + quads[^1].Place.B.X, 0.01f);
    }

    [Fact]
    public void A_number_makes_anew_a_character_that_was_destroyed_from_outside()
    {
        BareStage.Put(Kit.Canvas("Canvas", 0, Kit.Digits(40, out var number)));
        number.numberValue = 123;
        // The display keeps its characters between values; one that is gone must be replaced, not
        // written to.
        number.digitContainer.Children[1].DestroyNow();
        number.numberValue = 456;
        var quads = bare.Draw();
        Assert.Equal("4 5 6", string.Join(' ', quads.Select(quad => Path.GetFileName(quad.Sprite!.Id))));
    }

    [Fact]
    public void A_running_blink_only_has_its_count_raised_and_leaves_the_scale_as_it_was()
    {
        var blink = BareStage.Put(new Node("Counter")).Add(new BlinkScale());
        blink.DoBlink(1, false);
        bare.Step(2);
        // The second call must not start the blinking afresh. Counted from the first call, it is
        // still on after 35 steps and over after 37, with the scale back at 1.
        blink.DoBlink(3, false);
        bare.Step(33);
        Assert.True(blink.isOnScale);
        bare.Step(2);
        Assert.Equal((true, 1), (blink.isIdle, blink.Node.Scale));
    }

    [Fact]
    public void A_sweep_started_half_way_takes_half_the_time_and_then_goes_all_the_way_back()
    {
        var node = BareStage.Put(new Node("Machine").With(new MoveHorizontal()));
        // The node starts in the middle, so its first way is 2.4 long and takes 60 steps. The way
        // back is 4.8 long and takes 120, which keeps the speed the same.
        bare.Step(60);
        Assert.Equal(2.4f, node.X, 0.001f);
        bare.Step(120);
        Assert.Equal(-2.4f, node.X, 0.001f);
    }

    [Fact]
    public void Pulses_repeat_until_stopped_and_leave_the_scale_at_rest()
    {
        TransformBaseScale[] pulses =
            [new BubbleScale { ignoreTimeScale = true }, new TransformScalePhase { ignoreTimeScale = true }];
        Clock.GameSpeed = 0;
        foreach (var pulse in pulses)
        {
            BareStage.Put(new Node("Button")).Add(pulse).StartScale();
            // By now a single pulse would be long over, so a raised scale after 200 steps means
            // that it repeats. The stopped game clock does not matter, as ignoreTimeScale is set.
            bare.Step(200);
            Assert.Contains(Scales(pulse.Node), scale => scale > 1.09f);
            pulse.StopScale();
            Assert.All(Scales(pulse.Node), scale => Assert.Equal(1, scale));
        }
    }

    /// <summary>
    /// At the end of a pass the loop listeners are told first, then the callback given to
    /// StartAnimation, then the end listeners. The looping row completes two passes, yet the
    /// callback comes once and the end is not told.
    /// </summary>
    [Theory]
    [InlineData(false, "2345", "pass once end")]
    [InlineData(true, "2345234523", "pass once pass")]
    public void An_animation_plays_its_range_and_tells_of_each_ending(bool loop, string frames, string endings)
    {
        var digits = Enumerable.Range(0, 8).Select(i => Sprite.Named($"digits/{i}"));
        var animation = new SpriteAnimation { listSprite = [.. digits] };
        BareStage.Put(new Node("Flash").With(new SpriteRenderer(), animation));
        var (shown, told) = ("", new List<string>());
        animation.AddEndLoopListener(() => told.Add("pass"));
        animation.AddEndAnimationListener(() => told.Add("end"));
        animation.StartAnimation(2, 5, 0.051f, loop, 0, () => told.Add("once"));
        for (var i = 0; i < 30; i++, bare.Step())
        {
            // A sprite stays for several steps, so its digit is noted when it differs from the
            // last one noted.
            if (!shown.EndsWith(animation.mRenderer.Sprite!.Id[^1]))
                shown += animation.mRenderer.Sprite.Id[^1];
        }

        Assert.Equal((frames, endings), (shown, string.Join(' ', told)));
    }

    /// <summary>
    /// Reading the sequence moves the stage: a step runs each time the next value is asked for. The
    /// scales are therefore those of up to 90 steps in a row, and a second call goes on from there.
    /// </summary>
    IEnumerable<float> Scales(Node node)
    {
        for (var i = 0; i < 90; i++, bare.Step())
            yield return node.Scale;
    }
}
