namespace Tornelo.Arenas;

/// <summary>The plain shot of the fireball mouth and the guns.</summary>
public sealed class Arena05Bullet : EnemyBullet;
