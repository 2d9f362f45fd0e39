namespace Tornelo.Engine;

/// <summary>A touch between two colliders. The point and normal are those of the start of a solid collision.</summary>
public readonly record struct Contact(Collider Other, Vector2 Point, Vector2 Normal);

enum ContactKind
{
    TriggerEnter,
    CollisionEnter,
    CollisionExit,
}
