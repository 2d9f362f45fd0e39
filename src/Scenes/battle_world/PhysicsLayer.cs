namespace Tornelo.Scenes;

/// <summary>The bits of the world's colliders. A pair touches only when each meets the other.</summary>
public static class PhysicsLayer
{
    public const int Ground = 1 << 0;
    public const int Wall = 1 << 1;
    public const int Ball = 1 << 2;

    /// <summary>Machines, bosses and their shields.</summary>
    public const int Enemy = 1 << 3;

    public const int EnemyBullet = 1 << 4;
    public const int Bullet = 1 << 5;
    public const int Cannon = 1 << 6;

    /// <summary>Coins and pickups.</summary>
    public const int Loot = 1 << 7;

    /// <summary>What the cannon's bullets can hit.</summary>
    public const int Targets = Ball | Enemy;

    /// <summary>What can hurt the cannon.</summary>
    public const int Enemies = Targets | EnemyBullet;

    /// <summary>What every target meets.</summary>
    public const int Player = Bullet | Cannon;
}
