using Tornelo.Arenas;

namespace Tornelo.Scenes;

/// <summary>How one school of magic looks, in a hand and in flight.</summary>
public sealed record Magic(Sprite Sprite, Color Color)
{
    const float Cycle = 0.05f;

    public static Magic Royal => new("chapter09/magic", Color.Hex("#ff60dc"));

    public static Magic Void => new("chapter10/magic", Color.Hex("#ffa030"));

    /// <summary>Adds a store of bullets to a node that stands still while they fly.</summary>
    public Arena09BulletPool Pool(Node parent)
    {
        var root = parent.AddChild(new Node("Magic"));
        var shot = new EnemyShot(Sprite, Color) { Spin = 1500, TrailSprite = "fx/star" };
        return root.Add(new Arena09BulletPool { bulletPrefab = shot.Build<EnemyBullet>, bulletRoot = root });
    }

    /// <summary>A ball of it that burns for as long as it is looped.</summary>
    public Particles Orb(float size) => EffectTemplates.OnNode("Orb", new()
    {
        Sprite = Sprite,
        Duration = Cycle,
        Rate = 20,
        Lifetime = new(0.16f),
        Size = new(size),
        EndScale = 1.12f,
        FadeIn = 0.2f,
        FadeOut = 0.3f,
    });

    /// <summary>Sparks drawn into that ball.</summary>
    public Particles Sparks(float radius)
    {
        var sparks = EffectTemplates.Gathering(radius, Color);
        (sparks.Duration, sparks.Rate, sparks.Size) = (Cycle, 40, new(0.2f, 0.4f));
        return sparks;
    }
}
