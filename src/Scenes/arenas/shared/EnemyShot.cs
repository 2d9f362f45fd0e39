using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>One kind of enemy bullet.</summary>
/// <param name="Sprite">Its solid core.</param>
/// <param name="Color">Of its trail and its burst.</param>
public sealed record EnemyShot(Sprite Sprite, Color Color)
{
    /// <summary>A little less than the picture's.</summary>
    public float Radius { get; init; } = 0.2f;

    /// <summary>Units a second squared; gentler than a ball's, so that there is time to step aside.</summary>
    public float Gravity { get; init; } = 3.5f;

    /// <summary>In the units of <see cref="AutoRotate.vRot"/>.</summary>
    public float Spin { get; init; }

    public Sprite TrailSprite { get; init; } = "fx/puff";

    /// <summary>A parent for a weapon's bullets, which stands still in the level.</summary>
    public static Node Root(WorldMapController map) => map.Node.AddChild(new Node("Shots"));

    public T Build<T>()
        where T : EnemyBullet, new()
    {
        var core = WorldSprite.Of(Sprite, DrawLayer.EnemyBullets).Node;
        if (Spin != 0)
            core.Add(new AutoRotate { vRot = Spin });
        var (trail, burst) = (Trail(), Burst());
        var node = new Node("Shot", core, trail.Node.At(0, 0, 0.01f), burst.Node.Inactive());
        node.Add(new CircleCollider
        {
            Radius = Radius,
            Layer = PhysicsLayer.EnemyBullet,
            Meets = PhysicsLayer.Ground | PhysicsLayer.Cannon,
        });
        return node.Add(new T
        {
            mBody = node.Add(new Body { GravityScale = Gravity / WorldConst.Physics.Gravity_default }),
            core = core,
            mMains = [trail],
            mDestroyEff = burst,
        });
    }

    Particles Trail() => new Node("Trail").Add(new Particles
    {
        Sprite = TrailSprite,
        Layer = DrawLayer.EnemyBullets,
        Palette = new(Color, Color.Lerp(Color, Color.White, 0.6f)),
        Duration = 0.05f,
        Rate = 40,
        Lifetime = new(0.25f, 0.45f),
        Radius = new(0, Radius / 2),
        Speed = new(0, 0.5f),
        Size = new(1.2f * Radius, 2 * Radius),
        EndScale = 0.2f,
        Spin = new(-120, 120),
        LeaveBehind = true,
    });

    Particles Burst() => EffectTemplates.OnNode("Burst", new()
    {
        Sprite = TrailSprite,
        Palette = new(Color, Color.White),
        Burst = 16,
        Lifetime = new(0.25f, 0.5f),
        Direction = new(0, 180),
        Speed = new(1.5f, 4.5f),
        Size = new(0.25f, 0.55f),
        EndScale = 0.3f,
        Spin = new(-200, 200),
        Drag = 4,
    });
}
