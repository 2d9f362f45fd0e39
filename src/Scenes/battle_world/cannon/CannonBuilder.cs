using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The player's cannon, for every scene with a battle in it.</summary>
public static class CannonBuilder
{
    /// <summary>Add the result's node to the world at the origin; the cannon stands on y 0.</summary>
    /// <param name="camera">The battle camera.</param>
    /// <param name="gun">A gun from <see cref="GunTemplates"/> to start with, in place of the cannon in use.</param>
    public static CannonOriginController Build(Camera camera, CannonBaseGunController? gun = null)
    {
        var emoji = Emoji();
        var freezeMark = CannonEffects.Frames("frozen", 4, frameSeconds: 0.07f);
        var cannonRoot = new Node("Cannon", freezeMark.Node.At(0, 0, CannonDepth.Ice), emoji.Node.At(0, 2.05f));
        if (gun is not null)
            cannonRoot.AddChild(gun.Node);
        var items = PowerUpTemplates.Operator(cannonRoot);
        var hurt = HurtLook();
        var group = new Node("Cannon group", cannonRoot, items.Node, hurt.Node)
            .Holding(new Node("Clones").At(0, 0, CannonDepth.Clones).As(out var cloneRoot));

        return group.Add(new CannonOriginController
        {
            cannonRes = [.. CannonModel.Playable.Select(model =>
                new CannonOriginController.CannonRes((int)model.Type, () => GunTemplates.Build(model)))],
            moveController = group.Add(new CannonMoveController { cannonRoot = cannonRoot }),
            itemOperator = items,
            unitemOperator = group.Add(new UnItemOperator { freezeMark = freezeMark }),
            emojiPlayer = emoji,
            hurtLook = hurt,
            cannonRoot = cannonRoot,
            cloneRoot = cloneRoot,
            mAudio = group.Add(new CannonAudio
            {
                mAudioSource = group.Add(new AudioSource()),
                gotItemSE = "item_pickup",
                collectCoinSE = "coin_pickup",
            }),
            cam = camera,
            _gunController = gun,
        });
    }

    static CannonHurtLook HurtLook()
    {
        // Its pictures stand wherever the touch was; the node itself stays at the origin.
        var star = WorldSprite.Of("fx/spark", DrawLayer.Overlay);
        var ring = WorldSprite.Of("fx/ring", DrawLayer.Overlay);
        ring.Color = CannonHurtLook.Hot;
        var node = new Node("Hurt", star.Node.Inactive(), ring.Node.At(0, 0, 0.01f).Inactive());
        return node.Add(new CannonHurtLook { impact = star, impactRing = ring, mAudioSource = node.Add(new AudioSource()) });
    }

    static CannonEmojiPlayer Emoji()
    {
        var face = new Node("Face")
            .With(new SpriteRenderer { Layer = DrawLayer.Overlay }, out var sprite)
            .With(new BlinkRot { rangeRot = new(-18, 18), f_rot = 1.5f, ignoreTimeScale = true }, out var swing);
        var root = new Node("Emoji", face).Inactive();
        return root.Add(new CannonEmojiPlayer
        {
            rootScale = root,
            emojiSpriteRenderer = sprite,
            blinkRot = swing,
            winSprites = ["emoji/win_laugh", "emoji/win_stars", "emoji/win_cool", "emoji/win_love"],
            loseSprites = ["emoji/lose_cry", "emoji/lose_dizzy", "emoji/lose_sad", "emoji/lose_angry"],
        });
    }
}
