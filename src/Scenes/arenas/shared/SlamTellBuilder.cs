/*
 * Builds the marker that warns of a slam: a lane, a target and falling arrows, as wide as the
 * boss's hitbox. The marker starts inactive under a parent of its own, while the SlamTell on it
 * also holds the body's sprites.
 */
using Tornelo.Arenas;

namespace Tornelo.Scenes;

static class SlamTellBuilder
{
    /// <summary>
    /// Arrows start 4 units up and live 4 / 4.5, about 0.89 seconds, so they die just as they reach
    /// the marker's origin.
    /// </summary>
    const float ArrowsStartY = 4;
    const float ArrowSpeed = 4.5f;

    /// <param name="body">Its sprites flush, and the marker is as wide as its hitbox.</param>
    /// <param name="parent">A node that stands still during the slam.</param>
    public static SlamTell Build(Node body, Node parent)
    {
        // The mask must equal Player exactly; First throws if no collider below the body matches.
        // The width is measured once, here.
        var width = body.AllBelow<Collider>().First(hitbox => hitbox.Meets == PhysicsLayer.Player).Bounds.Size.X;
        var lane = Spanning("fx/slam_lane", width);
        var target = Spanning("fx/slam_target", width);
        var marker = new Node("Slam marker", lane.Node, target.Node.At(0, 0, -0.01f), Arrows(width)).Inactive();
        return parent.AddChild(marker).Add(new SlamTell
        {
            lane = lane,
            bodyParts = [.. body.AllBelow<SpriteRenderer>().Where(part => part.Material == Material.Normal)],
        });
    }

    static SpriteRenderer Spanning(Sprite sprite, float width)
    {
        var part = WorldSprite.Of(sprite, DrawLayer.Props);
        part.Size = part.Size with { X = width };
        return part;
    }

    static Node Arrows(float width) => new Node("Arrows").At(0, ArrowsStartY, -0.02f).With(new Particles
    {
        Sprite = "fx/slam_arrow",
        Layer = DrawLayer.Props,
        PlayOnEnable = true,
        Loop = true,
        Duration = 0.2f,
        Burst = 1,
        Lifetime = new(ArrowsStartY / ArrowSpeed),
        Direction = new(270),
        Speed = new(ArrowSpeed),
        Size = new(0.45f * width),
        FadeIn = 0.15f,
        FadeOut = 0.25f,
    });
}
