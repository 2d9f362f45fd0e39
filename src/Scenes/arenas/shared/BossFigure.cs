namespace Tornelo.Scenes;

static class BossFigure
{
    /// <summary>Leaves room to pass beside a boss, and keeps its crown clear of the counters.</summary>
    const float Scale = 0.85f;

    /// <summary>The parts are placed in the units of their drawings, the hitbox in those of the world.</summary>
    public static Node Of(Collider hitbox, params IEnumerable<Node> parts) =>
        new("Body", new Node("Figure", parts).Scaled(Scale), hitbox.Node);
}
