namespace Tornelo.Arenas;

/// <summary>Bullets for an enemy that aims them itself.</summary>
public sealed class Arena09BulletPool : BulletWeapon<EnemyBullet>;
