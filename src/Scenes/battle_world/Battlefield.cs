using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>
/// What every battle stands on: camera, background, ground, walls and pools. A scene adds its cannon and foes.
/// </summary>
public sealed class Battlefield
{
    // Deep and tall, so that nothing falls through and coins dropped above the view land inside.
    const float Thickness = 4;
    const float WallHeight = 40;

    /// <param name="background">None when the scene chooses one later.</param>
    /// <param name="coins">How its balls pay.</param>
    public Battlefield(Sprite? background = null, BallBonusCoinType coins = BallBonusCoinType.Normal)
    {
        WorldCam = BuildCamera();
        CoinTarget = WorldCam.Node.AddChild(new Node("Coin counter").At(-3.14f, 5.94f));
        Background = WorldSprite.Of(background, DrawLayer.Background);
        Root = new("World", WorldCam.Node, Background.Node, Ground(), Wall(side: -1), Wall(side: 1));
        Root.AddChild(PoolsBuilder.Build(Camera, CoinTarget, coins).Node);
    }

    /// <summary>To be added to the scene at the origin.</summary>
    public Node Root { get; }

    /// <summary>Starts at the menu's height.</summary>
    public WorldCam WorldCam { get; }

    public Camera Camera => WorldCam.m_cam;

    public SpriteRenderer Background { get; }

    /// <summary>Where collected coins fly: the top left corner of the view, under the coin counter.</summary>
    public Node CoinTarget { get; }

    /// <param name="battle">The loop of the battle.</param>
    /// <param name="bossFight">The loop once a boss comes in.</param>
    public WorldAudio AddMusic(string battle, string bossFight)
    {
        var node = Root.AddChild(new Node("Music"));
        AudioSource.Prepare(battle, bossFight);
        return node.Add(new WorldAudio
        {
            mAudioSource = node.Add(new AudioSource { Loop = true }),
            normalBgm = battle,
            bossFightBgm = bossFight,
            normalBgmSections = MusicSections.Of(battle),
            bossFightBgmSections = MusicSections.Of(bossFight),
        });
    }

    /// <param name="gun">A gun to start with, in place of the cannon in use.</param>
    public CannonOriginController AddCannon(CannonBaseGunController? gun = null)
    {
        var cannon = CannonBuilder.Build(Camera, gun);
        Root.AddChild(cannon.Node);
        return cannon;
    }

    static WorldCam BuildCamera()
    {
        var node = new Node("Camera");
        var camera = node.Add(new WorldCam
        {
            m_cam = node.Add(new Camera()),
            vibrateLevelValues =
            [
                new(WorldCam.VibrateLevel.World_lv0, 0.15f),
                new(WorldCam.VibrateLevel.World_lv1, 0.4f),
                new(WorldCam.VibrateLevel.World_lv2, 0.8f),
                new(WorldCam.VibrateLevel.World_lv3, 2.4f),
                new(WorldCam.VibrateLevel.Sky_lv0, 0.3f),
                new(WorldCam.VibrateLevel.Sky_lv1, 0.6f),
                new(WorldCam.VibrateLevel.Sky_lv2, 1.2f),
                new(WorldCam.VibrateLevel.Sky_lv3, 2.2f),
            ],
        });
        node.LocalY = camera.yMenu;
        return camera;
    }

    static Node Ground() => new Node("Ground").At(0, -Thickness / 2).With(
        new WorldLand(),
        new BoxCollider
        {
            Size = new(8 * WorldConst.World.Width, Thickness),
            Layer = PhysicsLayer.Ground,
            Friction = 1,
            // Takes back exactly the sideways speed that a ball's bounce adds.
            ImpactDrag = 1 - 1 / BaseBall.BounceSidewaysGain,
        });

    static Node Wall(int side) => new Node("Wall")
        .At(side * (WorldConst.World.Width + Thickness) / 2, WallHeight / 2 - Thickness)
        .With(new BoxCollider { Size = new(Thickness, WallHeight), Layer = PhysicsLayer.Wall, Bounce = 1 });
}
