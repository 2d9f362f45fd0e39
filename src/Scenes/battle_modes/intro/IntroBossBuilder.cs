using Tornelo.BattleModes;
using Tornelo.GameData;
using static Tornelo.Scenes.IntroEffects;

namespace Tornelo.Scenes;

/// <summary>The last chapter's monster, matched to the hero cannon, with his curse and his parting threat.</summary>
static class IntroBossBuilder
{
    /// <summary>The hero's damage a second, of which every hardness here is a multiple.</summary>
    const float HeroPower = IntroBattleAni.HeroBps * IntroBattleAni.HeroDamage;

    /// <summary>Short, so that the curse goes out as soon as it stops looping.</summary>
    const float CurseCycle = 0.05f;

    static readonly Color Pink = Color.Hex("#ff3d9a");
    static readonly Color Murk = Color.Hex("#4a148c");

    public static IntroBoss Build(Node world)
    {
        var villain = new VillainPlan
        {
            hardness = 27,
            sweep = new() { x = new(-1f, 1f), seconds = 1.6f },
            turnSeconds = 1.2f,
            bothHandsChance = 0.7f,
            magicChance = 0.35f,
            handful = 3,
            ballBudget = 6,
            itemChance = 0.75f,
            balls = new() { size = [BallSizeType.Small, BallSizeType.Big], hardness = new(0.16f, 0.36f) },
        };
        var magic = world.AddChild(new Node("Curse"));
        var boss = new IntroBoss
        {
            fixedItemTypes =
            [
                ItemType.I_01_StrongMode, ItemType.I_24_MultiDirect, ItemType.I_23_Clone, ItemType.I_02_SpeedMode,
            ],
            magicRoot = magic,
            finalMagicBall = Ball(),
            finalMagicBallAuraEff = Grip(),
            finalMagicBallDestroyEff = Shattering(),
            msgBox = WorldSprite.Of("intro/threat", DrawLayer.Overlay),
            moveOutPos = world.AddChild(new Node("Way out").At(0, 12.5f, -1)),
        };
        villain.Dress(boss, new(nameof(IntroBossBuilder), "$", HeroPower), world);

        // Here his wings can be hit too: a beginner seldom misses, and even a cannon in a corner gets its turn.
        boss.mainRenderer.AddChild(EnemyParts.Hitbox(width: 5, height: 1).Node);
        magic.Holding(
            boss.finalMagicBall[0].Node.Inactive(),
            boss.finalMagicBallAuraEff[0].Node.Inactive(),
            boss.finalMagicBallDestroyEff.Node.Inactive());
        boss.msgBox.Alpha = 0;
        boss.Node.AddChild(boss.msgBox.Node.At(0.45f, -0.6f).Inactive());
        boss.appearSetting.appearDuration = 2.6f;
        return boss;
    }

    static List<Particles> Ball()
    {
        var trail = Rising(
            "fx/glow", new(Pink, Magic.Void.Color), box: new(0.5f), size: 1.5f, speed: 1, rate: 70, CurseCycle);
        (trail.Material, trail.LeaveBehind) = (Material.Normal, true);
        trail.Node.LocalZ = 0.1f;
        return Looping(Together(Magic.Void.Orb(1.7f), trail));
    }

    /// <summary>Rings of runes close in on the cannon while its power burns away.</summary>
    static List<Particles> Grip()
    {
        var rings = EffectTemplates.OnNode("Grip", new()
        {
            Sprite = "intro/curse_ring",
            Duration = CurseCycle,
            Rate = 4,
            Lifetime = new(0.6f),
            Size = new(5),
            EndScale = 0.3f,
            Spin = new(-120, 120),
            FadeIn = 0.4f,
            FadeOut = 0.2f,
        });
        var flames = Rising(
            "fx/flame", new(Murk, Pink), box: new(1.7f, 0.5f), size: 1.1f, speed: 4, rate: 70, CurseCycle);
        flames.Material = Material.Normal;
        return Looping(Together(
            rings,
            Magic.Void.Sparks(1.4f),
            flames.BehindCannon(),
            Rising("fx/star", new(Theme.Gold), box: new(1.4f), size: 0.36f, speed: 9, rate: 26, CurseCycle)));
    }

    /// <summary>The smoke hides the change of cannons; the hero's feathers and armour fly out of it.</summary>
    static Particles Shattering()
    {
        var burst = Together(
            Flare("fx/glow", Pink, size: 14, endScale: 1.5f, seconds: 0.45f),
            Flare("fx/ring", Pink, size: 1.5f, endScale: 8, seconds: 0.55f),
            Scatter("fx/puff", new(Theme.Purple, Theme.Lilac), count: 22, size: 1.4f, speed: 4.5f, seconds: 1.1f),
            Scatter("fx/shard", new(Theme.Gold, Color.White), count: 26, size: 0.32f, speed: 15, seconds: 1.1f),
            Scatter("intro/feather", new(Color.White), count: 22, size: 0.32f, speed: 11, seconds: 3).Raised(0.7f));
        burst.ForEach(system => system.PlayOnEnable = true);
        return burst[0];
    }

    static List<Particles> Looping(List<Particles> systems)
    {
        systems.ForEach(system => system.Loop = true);
        return systems;
    }
}
