using MirkaUtils.Render2D;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public class LegibilityTests
{
    /// <summary>The sprite's right tenth is empty canvas.</summary>
    static float Opacity(Sprite sprite, Vector2 uv) => uv.X > 0.9f ? 0 : 1;

    [Theory]
    [InlineData(500, 700, false)]
    [InlineData(-20, 180, true)]
    [InlineData(600, 800, true)]

    // Only the empty part of its canvas is beyond the edge.
    [InlineData(540, 740, false)]
    public void An_enemy_is_out_of_the_screen_when_what_it_shows_is(float left, float right, bool isOut)
    {
        var body = new SpriteRenderer { Sprite = "chapter01/bullseye" };
        var machine = new Node("Bullseye", new Node("Body").With(body)).With(new BaseBallMachine());
        Quad[] quads = [new() { Place = Corners.Of(left, 400, right, 600), Sprite = body.Sprite, Color = Color.White }];
        quads[0].Source = Corners.Of(0, 0, 1, 1);

        var faults = new Legibility(Opacity).EnemiesOffScreen(quads, [body]);

        Assert.Equal(isOut, faults.Count == 1);
        Assert.All(faults, fault => Assert.StartsWith(machine.Name, fault.Key));
    }

    /// <summary>An enemy from 100 to 300 across, and a power-up indicator of the display drawn after it.</summary>
    [Theory]
    [InlineData(true, 60, 1)]
    [InlineData(false, 60, 1)]

    // The indicator stands over the enemy's empty canvas only.
    [InlineData(true, 290, 0)]
    public void An_enemy_under_the_power_ups_is_at_fault(bool isBoss, float indicatorLeft, int faults)
    {
        var body = new SpriteRenderer { Sprite = "chapter01/bullseye" };
        new Node("Enemy", new Node("Body").With(body)).With(isBoss ? new BaseBoss() : new BaseBallMachine());
        var icon = new SpriteRenderer { Sprite = "icons/coin" };
        var column = new Node("PowerUps", new Node("Shield").With(icon)).With(new InGameItemOperatingState());
        new Node("Display", column).With(new IntroBattleStateUI
        {
            bossHp = new Node("Bar").With(new InGameBossHPPercentUI()).Require<InGameBossHPPercentUI>(),
            itemOperatingState = column.Require<InGameItemOperatingState>(),
            swipeTutorial = new MenuSwipeTutorial(),
        });
        Quad[] quads =
        [
            new() { Place = Corners.Of(100, 200, 300, 400), Sprite = body.Sprite, Color = Color.White },
            new() { Place = Corners.Of(indicatorLeft, 220, indicatorLeft + 60, 280), Sprite = icon.Sprite, Color = Color.White },
        ];
        quads[0].Source = quads[1].Source = Corners.Of(0, 0, 1, 1);

        var found = new Legibility(Opacity).EnemiesOffScreen(quads, [body, icon]);

        Assert.Equal(faults, found.Count);
        Assert.All(found, fault => Assert.EndsWith("under the display", fault.Key));
    }

    /// <summary>A ball from 100 to 300 drawn first, one 200 wide drawn after it; their numbers on a layer above.</summary>
    [Theory]

    // The ball in front hides the one behind as a whole: its number is not a fault of its own.
    [InlineData(110, 150, 0)]

    // The balls barely overlap, yet the front number lies on the one behind: that number is unreadable.
    [InlineData(260, 260, 1)]
    public void A_number_covered_by_another_counts_unless_its_ball_is_behind(float frontLeft, float backDigits, int faults)
    {
        Quad[] quads = [Face(100), Face(frontLeft), Digits(backDigits, backDigits + 40), Digits(frontLeft + 10, frontLeft + 130)];
        Drawable[] owners = [Ball("Back"), Ball("Front"), Number("Back"), Number("Front")];

        var found = new Legibility(static (_, _) => 1).NumbersCovered(quads, owners);

        Assert.Equal(faults, found.Count);
        Assert.All(found, fault => Assert.Equal("under another number", fault.Key));

        static Quad Face(float left) => Sprite(left, left + 200, 300, 500);

        static Quad Digits(float left, float right) => Sprite(left, right, 370, 430);

        static Quad Sprite(float left, float right, float top, float bottom)
        {
            var quad = new Quad { Place = Corners.Of(left, top, right, bottom), Sprite = "balls/item", Color = Color.White };
            quad.Source = Corners.Of(0, 0, 1, 1);
            return quad;
        }
    }

    /// <summary>A ball's number, and a banner that announces drawn before it or after it.</summary>
    [Theory]

    // The banner hides the ball for its time: neither a cover nor a fault of its own.
    [InlineData(true, 0, 0)]

    // The number breaks into the banner's words.
    [InlineData(false, 0, 1)]
    public void A_number_on_an_announcement_is_at_fault_and_one_behind_it_is_hidden(
        bool bannerInFront, int covered, int onBanner)
    {
        var banner = new SpriteRenderer { Sprite = "battle/boss_banner" };
        new Node("BossBanner", new Node("Stripes").With(banner)).With(new Announces());
        var stripes = new Quad { Place = Corners.Of(0, 300, 720, 500), Sprite = banner.Sprite, Color = Color.White };
        stripes.Source = Corners.Of(0, 0, 1, 1);
        var digits = new Quad { Place = Corners.Of(300, 370, 380, 430), Sprite = "balls/item", Color = Color.White };
        digits.Source = Corners.Of(0, 0, 1, 1);
        Quad[] quads = bannerInFront ? [digits, stripes] : [stripes, digits];
        Drawable[] owners = bannerInFront ? [Number("Ball"), banner] : [banner, Number("Ball")];
        var legibility = new Legibility(static (_, _) => 1);

        Assert.Equal(covered, legibility.NumbersCovered(quads, owners).Count);
        Assert.Equal(onBanner, legibility.NumbersOnAnnouncements(quads, owners).Count);
    }

    /// <summary>
    /// Two numbers 60 pixels tall, the second starting where the first ends plus a gap across, or below it with a gap
    /// down. On one line, a space under a quarter of their height reads as one long number.
    /// </summary>
    [Theory]
    [InlineData(-10, null, 1)]
    [InlineData(0, null, 1)]
    [InlineData(1, null, 1)]
    [InlineData(4, null, 1)]
    [InlineData(12, null, 1)]
    [InlineData(18, null, 0)]
    [InlineData(40, null, 0)]
    [InlineData(null, 0, 1)]
    [InlineData(null, 4, 0)]
    public void Numbers_whose_digits_touch_or_run_together_are_merged(int? across, int? down, int faults)
    {
        Quad[] quads = across is { } gap
            ? [Digits(100, 180, 370), Digits(180 + gap, 240 + gap, 370)]
            : [Digits(100, 180, 370), Digits(100, 180, 430 + down!.Value)];
        Drawable[] owners = [Number("Left"), Number("Right")];

        var found = new Legibility(static (_, _) => 1).NumbersMerged(quads, owners);

        Assert.Equal(faults, found.Count);

        static Quad Digits(float left, float right, float top)
        {
            var quad = new Quad { Place = Corners.Of(left, top, right, top + 60), Sprite = "balls/item", Color = Color.White };
            quad.Source = Corners.Of(0, 0, 1, 1);
            return quad;
        }
    }

    readonly Dictionary<string, (SpriteRenderer Face, SpriteRenderer Digits)> balls = [];

    SpriteRenderer Ball(string name) => Made(name).Face;

    SpriteRenderer Number(string name) => Made(name).Digits;

    (SpriteRenderer Face, SpriteRenderer Digits) Made(string name)
    {
        if (balls.TryGetValue(name, out var made))
            return made;
        var (face, digits) = (new SpriteRenderer(), new SpriteRenderer());
        var number = new Node("Number", new Node("Digit").With(digits)).With(new Number2D());
        new Node(name, new Node("Face").With(face), number).With(new BaseBall { hpNumber = number.Require<Number2D>() });
        return balls[name] = (face, digits);
    }
}
