/*
 * Builds the survival battle's world on a shared Battlefield: the waves loaded from their level
 * file, a cannon with growth sparks, and a pool of speed cells. The returned world controller
 * joins these with the camera, environment and music, and sits on the field's root, which carries
 * all of their nodes.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The volcano, its waves, and the cannon that grows there.</summary>
public static class SurvivalWorldBuilder
{
    const string Waves = "levels/survival.json";
    const string Music = "music_survival";

    /// <summary>
    /// Shared by the growth sparks, the cell's glow and its pickup burst, so that they read as one
    /// effect.
    /// </summary>
    static readonly Color Charge = Color.Hex("#5fe3ff");

    /// <summary>Add the result's node to the scene.</summary>
    public static SurviveWorldController Build()
    {
        var field = new Battlefield("survival/background", BallBonusCoinType.SurviveMode);
        // The field's camera starts at the menu's height, so it is moved to the battle's height
        // here.
        field.WorldCam.Node.LocalY = field.WorldCam.yBattle;
        // A level file of another kind yields another controller, which the cast turns into null
        // and the exception reports. The kind "survival" leads to SurvivalMapPlan, which creates
        // the type needed here.
        var map = LevelFiles.Load(Waves) as SurviveModeMapController
            ?? throw new DataException($"assets/{Waves}", "$.kind", "must be \"survival\"");
        var cannon = field.AddCannon();
        // Hung from the cannon's root to follow it, while the same object goes to the cannon
        // controller as its speed bonus effect.
        var sparks = GrowthSparks();
        cannon.cannonRoot.AddChild(sparks.Node.At(0, 0.25f, 1));
        field.Root.Holding(map.Node, new Node("Speed cells").With(new BonusSpeedCellPool { cellPrefab = Cell }));

        return field.Root.Add(new SurviveWorldController
        {
            cannonController = field.Root.Add(
                new SurviveCannonController { cannonOriginController = cannon, speedBonusEffect = sparks }),
            mapController = map,
            m_cam = field.Camera,
            environment = field.Root.Add(new WorldEnvironment()),
            // The volcano has no boss, so its loop serves both.
            worldAudio = field.AddMusic(Music, Music),
        });
    }

    // Small, brief and behind the gun: a grown cannon gives off hundreds a second, and they must hide no ball.
    static Particles GrowthSparks() => new Node("Growth").Add(new Particles
    {
        Sprite = "fx/sparkle",
        Layer = DrawLayer.Props,
        Palette = new(Charge, Color.White),
        PlayOnEnable = true,
        Loop = true,
        Box = new(1.9f, 0.4f),
        Lifetime = new(0.2f, 0.55f),
        Direction = new(84, 96),
        Speed = new(1.2f, 3.6f),
        Size = new(0.14f, 0.32f),
        EndScale = 0.3f,
        FadeIn = 0.2f,
    });

    static BonusSpeedCell Cell()
    {
        // Cell and glow share a layer, so z decides between them: the glow at 0.01 lies behind the
        // cell at 0.
        var cell = WorldSprite.Of("survival/cell", DrawLayer.Effects);
        var glow = WorldSprite.Of("fx/glow", DrawLayer.Effects);
        (glow.Color, glow.Material) = (Charge, Material.Additive);
        var sparkle = EffectTemplates.PickupBurst(Charge);
        sparkle.Node.SetActive(true);
        cell.Node.Add(new BlinkRot { rangeRot = new(-20, 20), f_rot = 3 });
        // The three are siblings, so the swing added to the cell's picture turns neither the glow
        // nor the sparkle.
        return new Node("Cell", glow.Node.At(0, 0, 0.01f).Scaled(1.4f), cell.Node, sparkle.Node)
            .Add(new BonusSpeedCell { m_sprite = cell, aura = glow, disappearKira = sparkle });
    }
}
