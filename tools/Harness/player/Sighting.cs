namespace Tornelo.Harness;

/// <summary>What a thing on the field is, as far as a player cares.</summary>
public enum SightingKind
{
    Ball,
    ItemBall,

    /// <summary>A machine, a boss or a part of one: it hovers, and it may slam down.</summary>
    Flyer,
    EnemyBullet,
    Pickup,
    Coin,
}

/// <summary>One shape on the field at one moment, in world units and seconds.</summary>
public record struct Sighting(SightingKind Kind, Vector2 Centre, Vector2 HalfSize)
{
    /// <summary>The same for one thing as long as the eyes follow it from frame to frame.</summary>
    public int Id { get; init; }

    public Vector2 Velocity { get; init; }

    /// <summary>Vertical only, negative downwards.</summary>
    public float Acceleration { get; init; }

    public bool IsRound { get; init; }

    public bool IsDangerous { get; init; }

    /// <summary>Worth shooting at.</summary>
    public bool IsTarget { get; init; }

    /// <summary>The number on a ball as its digits read; -1 when there is none to read.</summary>
    public int Number { get; init; } = -1;

    /// <summary>The upward speed with which a ball leaves the ground.</summary>
    public float BounceSpeed { get; init; }
}
