/*
 * Fires three bullets at one speed from the store that BulletWeapon keeps.
 */
namespace Tornelo.Arenas;

/// <summary>Shoots one bullet straight down and lobs one to each side.</summary>
public sealed class Arena06Gun : BulletWeapon<Arena05Bullet>
{
    public required Node leftPoint;
    public required Node rightPoint;
    public required Node centerPoint;
    public float bulletSpeed = 3.5f;
    /// <summary>
    /// Only the direction counts, as Fire normalizes it: at speed 3.5 this becomes about (-1.11,
    /// 3.32).
    /// </summary>
    public Vector2 leftDirect = new(-1, 3);
    public Vector2 rightDirect = new(1, 3);

    public void Fire()
    {
        Shoot(leftPoint.XY, leftDirect.Normalized() * bulletSpeed);
        Shoot(rightPoint.XY, rightDirect.Normalized() * bulletSpeed);
        Shoot(centerPoint.XY, new(0, -bulletSpeed));
    }
}
