/*
 * Builds what drops in battle: coins, the value shown for a coin, and pickups with their rays,
 * text and burst. Coins and pickups both start from Falling, which gives a node with body and
 * collider, then hang their sprites on it and add the controlling component last. Coins and values
 * are made without a sprite; CoinPicture and ValuePicture supply the art for each coin type
 * separately.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>Coins and pickups.</summary>
public static class LootTemplates
{
    const float CoinRadius = 0.24f;
    const float PickupRadius = 0.35f;

    /// <summary>
    /// The art name leads to two sprites: "shield" gives items/shield_pickup and items/shield_text,
    /// so a new row needs both.
    /// </summary>
    static readonly (ItemType Item, string Art, string Glow)[] Items =
    [
        (ItemType.I_00_Shield, "shield", "#8fe4ff"),
        (ItemType.I_01_StrongMode, "rage", "#ff8a8a"),
        (ItemType.I_02_SpeedMode, "speed", "#ffc86b"),
        (ItemType.I_03_Coin, "coin", "#ffe680"),
        (ItemType.I_10_SuperCannon, "super", "#ffe680"),
        (ItemType.I_20_Max, "max", "#ff9be0"),
        (ItemType.I_21_Ghost, "ghost", "#d9c2ff"),
        (ItemType.I_22_Freeze, "freeze", "#c8f4ff"),
        (ItemType.I_23_Clone, "clone", "#a8f58a"),
        (ItemType.I_24_MultiDirect, "split", "#8ff5dc"),
    ];

    /// <summary>
    /// Indexed by the number behind BallCoinType, so the order must match the enum: value 3 gives
    /// coins/coin10, and a value of 6 or more would throw.
    /// </summary>
    static readonly int[] FaceValues = [1, 2, 5, 10, 20, 50];

    public static BallCoinPool.CoinColor CoinPicture(BallCoinType type) =>
        new(type, $"coins/coin{FaceValues[(int)type]}");

    public static BallCoinNumberPool.NumberRes ValuePicture(BallCoinType type) =>
        new(type, $"coins/value{FaceValues[(int)type]}");

    public static BallCoin Coin()
    {
        var face = WorldSprite.Of(null, DrawLayer.Loot);
        // The swing is put on the face's own node, so the picture turns while the node with the
        // body and collider does not.
        face.Node.Add(new BlinkRot { type = BlinkRot.TypeRot.RotY, rangeRot = new(-55, 55), f_rot = 0.6f });
        var node = Falling("Coin", CoinRadius, out var body).Holding(face.Node);
        return node.Add(new BallCoin { mainRenderer = face, mBody = body });
    }

    public static BallCoinNumber CoinValue()
    {
        var value = WorldSprite.Of(null, DrawLayer.Readings);
        return value.Node.Add(new BallCoinNumber
        {
            mRenderer = value,
            gradient = new(Theme.Gold, Color.Hex("#fffbd0")),
            f_blink = 3,
            targetFadeScale = 1.3f,
        });
    }

    /// <summary>
    /// Builds no pickup yet: each entry carries a delegate that makes a new one on every call.
    /// </summary>
    public static List<RewardPool.RewardRes> Pickups() =>
    [
        .. Items.Select(entry => new RewardPool.RewardRes(
            entry.Item, () => Pickup(entry.Item, $"items/{entry.Art}", Color.Hex(entry.Glow)))),
    ];

    static BaseReward Pickup(ItemType item, string art, Color glow)
    {
        var node = Falling("Pickup", PickupRadius, out var body);
        // Only freeze needs a type of its own, since it carries snow whose flakes start from a
        // child of this node.
        var pickup = item == ItemType.I_22_Freeze
            ? new FreezeReward { snow = EffectTemplates.Snow(node) }
            : new BaseReward();
        pickup.m_type = item;
        pickup.mBody = body;

        pickup.m_renderer = WorldSprite.Of($"{art}_pickup", DrawLayer.Loot);
        // Both sprites share the loot layer, so depth decides: the picture at -0.2 stands in front
        // of the rays at -0.1.
        pickup.m_renderer.Node.At(0, 0, -0.2f).Add(new SinScale { amplitude = 0.05f, frequency = 1.4f });
        pickup.m_aura = WorldSprite.Of("fx/rays", DrawLayer.Loot);
        pickup.m_aura.Color = glow;
        pickup.m_aura.Node.At(0, 0, -0.1f).Scaled(0.8f).Add(new AutoRotate { vRot = 400 });
        pickup.destroyParticle = EffectTemplates.PickupBurst(glow);

        var text = WorldSprite.Of($"{art}_text", DrawLayer.Readings);
        pickup.rewardText = text.Node.Inactive().Add(new FlyBlink
        {
            mRenderer = text,
            gradient = new(Color.White, Color.Lerp(glow, Color.White, 0.5f)),
            f_blink = 4,
            targetFadeScale = 1.25f,
        });
        // The burst and the text are still inactive here, so they stay hidden until something
        // activates them.
        node.Holding(pickup.m_renderer.Node, pickup.m_aura.Node, pickup.destroyParticle.Node, text.Node);
        return node.Add(pickup);
    }

    static Node Falling(string name, float radius, out Body body) => new Node(name)
        .With(new Body { MaySleep = true }, out body)
        .With(new CircleCollider
        {
            Radius = radius,
            Bounce = 0.35f,
            Friction = 0.4f,
            Layer = PhysicsLayer.Loot,
            Meets = PhysicsLayer.Ground | PhysicsLayer.Wall | PhysicsLayer.Cannon,
        });
}
