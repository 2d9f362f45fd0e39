/*
 * Makes one bullet pool for each playable cannon model, parented under the given node and paired
 * with its bullet type. Bullets share one body and collider setup from Bullet, and differ in how
 * they show their aura: most cannons swap the picture, while Royale tints and scales a single one.
 * The pools get a factory for bullets, not a finished bullet.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The cannons' bullets and their pools.</summary>
public static class BulletTemplates
{
    /// <summary>
    /// In world units: 0.18 across, or 18 pixels at the 100 pixels to a unit that the band below
    /// implies.
    /// </summary>
    const float Radius = 0.09f;

    /// <summary>The counters, the score and the bar take the top 140 pixels of the screen, 1.4 world units.</summary>
    const float CountersBand = 1.4f;

    /// <summary>A pool for each bullet type, as children of a node, for the entity factory.</summary>
    public static List<WorldEntityFactory.BulletPoolPair> Pools(Node parent, Camera camera) =>
    [
        .. CannonModel.Playable.Select(model =>
        {
            // Only Royale has a pool of its own kind. The casts to BulletType here and in the
            // pools rely on both enums giving a cannon and its bullet the same number.
            var pool = model.Type == CannonType.Royale ? RoyalePool(model, camera) : SpritePool(model, camera);
            parent.AddChild(new Node($"{model.Type} bullets").With(pool));
            return new WorldEntityFactory.BulletPoolPair((BulletType)model.Type, pool);
        }),
    ];

    /// <summary>
    /// The bullet is created without a picture, because each aura has its own here; a model needs
    /// all four parts.
    /// </summary>
    static CannonBulletPool SpritePool(CannonModel model, Camera camera) => new()
    {
        cam = camera,
        clearTop = CountersBand,
        _type = (BulletType)model.Type,
        bulletPrefab = () => Bullet(null, (sprite, body) => new BaseBullet
        {
            m_spriteRenderer = sprite,
            m_Rigidbody2D = body,
        }),
        spriteRes =
        [
            new(BulletAuraType.None, model.Part("bullet")),
            new(BulletAuraType.Strong, model.Part("bullet_strong")),
            new(BulletAuraType.NormalUpgrade, model.Part("bullet_upgrade")),
            new(BulletAuraType.StrongUpgrade, model.Part("bullet_strong_upgrade")),
        ],
    };

    /// <summary>
    /// One picture serves all auras, told apart by colour and size: a strong bullet has a scale of
    /// 1.2, a strong upgraded one 1.28.
    /// </summary>
    static CannonRoyaleBulletPool RoyalePool(CannonModel model, Camera camera) => new()
    {
        cam = camera,
        clearTop = CountersBand,
        _type = (BulletType)model.Type,
        bulletPrefab = () => Bullet(model.Part("bullet"), (sprite, body) => new RoyaleBullet
        {
            m_spriteRenderer = sprite,
            m_Rigidbody2D = body,
        }),
        auraConfigs =
        [
            new(BulletAuraType.None, Color.Hex("#e3a6ff"), Vector3.One),
            new(BulletAuraType.Strong, Color.Hex("#ff6b78"), new(1.2f)),
            new(BulletAuraType.NormalUpgrade, Color.Hex("#8ff7ff"), new(1.1f)),
            new(BulletAuraType.StrongUpgrade, Color.Hex("#ff7be6"), new(1.28f)),
        ],
    };

    /// <summary>
    /// The picture sits on a child while body, collider and bullet sit on the root. The body is
    /// attached before create runs, so the callback can store both. The trigger meets balls and
    /// enemies only, and without gravity the bullet does not fall.
    /// </summary>
    static BaseBullet Bullet(Sprite? picture, Func<SpriteRenderer, Body, BaseBullet> create)
    {
        var core = new Node("Core").Add(new SpriteRenderer { Sprite = picture, Layer = DrawLayer.Bullets });
        return new Node("Bullet", core.Node)
            .With(new Body { GravityScale = 0 }, out var body)
            .With(new CircleCollider
            {
                IsTrigger = true,
                Radius = Radius,
                Layer = PhysicsLayer.Bullet,
                Meets = PhysicsLayer.Targets,
            })
            .Add(create(core, body));
    }
}
