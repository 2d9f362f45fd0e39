using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Tornelo.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Vector2 Extent => Size;

    private protected override Shape NewShape() => new PolygonShape(PolygonTools.CreateRectangle(1, 1), 0);

    // In place: the normals of a box hold at any size, and a pulsing boss must not make garbage.
    private protected override void Resize(Shape shape, Vector2 size)
    {
        var corners = ((PolygonShape)shape).Vertices;
        for (var i = 0; i < corners.Count; i++)
            corners[i] = new(MathF.CopySign(size.X / 2, corners[i].X), MathF.CopySign(size.Y / 2, corners[i].Y));
    }
}
