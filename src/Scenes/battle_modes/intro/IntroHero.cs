/*
 * Assembles the intro's hero: a cannon in the field that carries the hero gun, with the plain gun
 * inactive under the same root, a turning disc of light and the burst for the arrival. The
 * constructor does all the building and attaching, and the properties then hand the pieces to the
 * intro's animations. Those can swap the guns by switching their nodes.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using static Tornelo.Scenes.IntroEffects;

namespace Tornelo.Scenes;

/// <summary>The hero cannon, the plain one hidden behind it, and the light that the hero arrives in.</summary>
sealed class IntroHero
{
    /// <summary>
    /// Shared by the disc, the arrival and the shine, each measuring it from its own parent, so
    /// change it with all three in view.
    /// </summary>
    const float HeartY = 0.75f;

    static readonly Color Light = CannonModel.Hero.Glow;

    public IntroHero(Battlefield field)
    {
        Cannon = field.AddCannon(Gun);
        Cannon.cannonRoot.AddChild(PlainGun.Node.At(0, 0, 0.1f).Inactive());
        Gun.Node.AddChild(Splendour());

        Disc = WorldSprite.Of("intro/light_disc", DrawLayer.Props);
        (Disc.Material, Disc.Color) = (Material.Additive, Light);
        Cannon.Node.AddChild(Disc.Node.At(0, HeartY).With(new AutoRotate { vRot = 220 }));

        // Together hangs the later systems under the rays' node, so heights given by Raised count
        // from there: the beam's 4.5 comes on top of HeartY.
        Arrival = Together(
            Flare("fx/rays", Theme.Gold.WithAlpha(0.55f), size: 7, endScale: 1.9f, seconds: 1.9f, spin: -26)
                .BehindCannon(),
            Flare("intro/beam", Light, size: 2.8f, endScale: 1, seconds: 1.6f).BehindCannon().Raised(4.5f),
            Flare("fx/glow", Light, size: 8, endScale: 1.6f, seconds: 0.25f),
            Flare("fx/ring", Light, size: 1.4f, endScale: 7, seconds: 0.55f),
            Rising("fx/sparkle", new(Light), box: new(2.2f, 1.4f), size: 0.45f, speed: 8, rate: 60, seconds: 1.2f),
            Scatter("fx/star", new(Theme.Gold, Color.White), count: 26, size: 0.36f, speed: 12, seconds: 1.1f),
            Scatter("intro/feather", new(Color.White), count: 16, size: 0.3f, speed: 10, seconds: 2.6f)
                .Raised(0.6f));
        // Placing the first node places the whole burst. It hangs from the field's root, not the
        // cannon, so it neither moves nor is switched off with the cannon.
        field.Root.AddChild(Arrival[0].Node.At(0, HeartY));
    }

    public CannonOriginController Cannon { get; }

    /// <summary>
    /// Both guns are built by initializers, which run before the constructor's body uses them.
    /// </summary>
    public CannonBaseGunController Gun { get; } = GunTemplates.Build(CannonModel.Hero);

    public CannonBaseGunController PlainGun { get; } = GunTemplates.Build(CannonModel.Playable[0]);

    public SpriteRenderer Disc { get; }

    public List<Particles> Arrival { get; }

    /// <summary>Shines whenever the hero is switched on: at the arrival, and at each glimpse in the story.</summary>
    static Node Splendour()
    {
        var shine = Together(
            Flare("fx/rays", Theme.Gold, size: 3.4f, endScale: 1.5f, seconds: 1.3f, spin: 50).BehindCannon(),
            Flare("fx/ring", Light, size: 1.2f, endScale: 3, seconds: 0.45f),
            Scatter("fx/sparkle", new(Theme.Gold, Color.White), count: 18, size: 0.4f, speed: 6, seconds: 0.9f));
        // Set on each system, as the flag on the first would not reach those it holds.
        shine.ForEach(system => system.PlayOnEnable = true);
        return shine[0].Node.At(0, HeartY);
    }
}
