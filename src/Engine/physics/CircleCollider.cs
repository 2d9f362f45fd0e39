/*
 * A collider with equal extents both ways, twice the radius, so Resize halves the world size it
 * gets to find the radius.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tornelo.Engine;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Vector2 Extent => new(2 * Radius);

    private protected override Shape NewShape() => new CircleShape(Radius, 0);

    private protected override void Resize(Shape shape, Vector2 size) => shape.Radius = size.X / 2;
}
