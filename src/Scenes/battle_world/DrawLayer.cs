namespace Tornelo.Scenes;

/// <summary>The world's layers from back to front; within one, a lower z is nearer.</summary>
public static class DrawLayer
{
    public const int Background = -10;
    public const int Shadows = -5;

    /// <summary>Portals, pipes, and whatever else a ball comes out in front of.</summary>
    public const int Props = -2;

    /// <summary>Machines, bosses and their helpers; also the layer of a sprite that names none.</summary>
    public const int Enemies = 0;

    public const int Bullets = 1;
    public const int Cannon = 2;
    public const int Loot = 3;
    public const int EnemyBullets = 4;
    public const int Effects = 5;

    /// <summary>Hp bars, rising values and texts, and snow: over the battle, under the balls.</summary>
    public const int Readings = 6;

    /// <summary>
    /// Balls and their hit sparks, over everything of the battle but their numbers and the overlay, so that no enemy,
    /// burst, shot or bar ever hides one. Within the layer the balls' own depth steps decide.
    /// </summary>
    public const int Balls = 7;

    /// <summary>The balls' numbers, over every ball, so that a ball in front of another hides no number.</summary>
    public const int BallNumbers = 8;

    /// <summary>The cannon's emoji and the mark of a hit on it, and the intro's threat.</summary>
    public const int Overlay = 9;
}
