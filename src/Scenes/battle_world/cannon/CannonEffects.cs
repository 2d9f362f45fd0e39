using Mirkan.Render2D;

namespace Tornelo.Scenes;

/// <summary>The sprites and short animations that guns and power-ups are put together from.</summary>
static class CannonEffects
{
    public static SpriteRenderer Picture(string name, Sprite sprite, float z) =>
        new Node(name).At(0, 0, z).Add(new SpriteRenderer { Sprite = sprite, Layer = DrawLayer.Cannon });

    /// <summary>A hidden animation of the sprites cannons/name_0 and onward.</summary>
    public static SpriteAnimation Frames(string name, int count, float frameSeconds)
    {
        List<Sprite> frames = [.. Enumerable.Range(0, count).Select(i => Sprite.Named($"cannons/{name}_{i}"))];
        return Picture(name, frames[0], 0).Node.Inactive().Add(new SpriteAnimation
        {
            listSprite = frames,
            endId = count - 1,
            frameDuration = frameSeconds,
        });
    }

    /// <summary>Hidden bolts, each at an angle of its own, as children of a node.</summary>
    public static List<SpriteAnimation> Bolts(Node parent, float scale, Color color) =>
    [
        .. new float[] { 20, 80, 140 }.Select(angle =>
        {
            var bolt = Frames("lightning", 4, frameSeconds: 0.055f);
            bolt.mRenderer.Color = color;
            parent.AddChild(bolt.Node.Turned(angle).Scaled(scale));
            return bolt;
        }),
    ];
}
