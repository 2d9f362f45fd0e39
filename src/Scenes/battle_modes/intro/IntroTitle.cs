using Tornelo.Foundation;
using static Tornelo.Scenes.IntroEffects;

namespace Tornelo.Scenes;

/// <summary>The crest that opens the game, and the blaze that it lands in.</summary>
static class IntroTitle
{
    static readonly Color Ember = Color.Hex("#ff7a1e");

    public static RectNode Build(out Text title, out List<Particles> blaze)
    {
        Gradient fire = new(Color.Hex("#ff3414"), Ember, Color.Hex("#ffb62e"));
        blaze = Together(
            Flare("ui/glow", Color.Hex("#e0441c"), size: 1700, endScale: 1.1f, seconds: 1.7f),
            Flare("ui/rays", Ember, size: 1300, endScale: 1.5f, seconds: 1.5f, spin: 22),
            Flare("ui/glow", Color.White, size: 2400, endScale: 1.3f, seconds: 0.25f),
            Flare("fx/ring", Theme.Gold, size: 500, endScale: 3.8f, seconds: 0.45f),
            Rising("fx/flame", fire, box: new(620, 190), size: 190, speed: 720, rate: 120, seconds: 0.85f)
                .Raised(40),
            Rising("fx/dot", fire, box: new(720, 1100), size: 18, speed: 520, rate: 130, seconds: 1.1f),
            Scatter("fx/sparkle", new(Ember, Color.White), count: 70, size: 70, speed: 2200, seconds: 1.4f));

        // The crest is the text's child, to fall with it, and on a lower canvas, to stay behind it.
        var crest = Kit.Picture("intro/crest", out var picture)
            .At(0, 30)
            .With(new Canvas { Order = CanvasOrder.Hud + 1 });
        var words = Kit.Label(Theme.Huge.Sized(76), 560, 176, out title)
            .Holding(crest)
            .With(new Canvas { Order = CanvasOrder.Hud + 2 })
            .With(new SharedTint { leader = title, followers = [picture] });
        title.Tint = Theme.Gold;
        return Kit.Layer("Title", blaze[0].Node, words).At(0, 40);
    }
}
