using Mirkan.MathUtils;
using Quendra.Data;

namespace Tornelo.Arenas;

/// <summary>Throws a handful of bullets up into the air.</summary>
public sealed class Arena07Gun : BulletWeapon<Arena05Bullet>
{
    /// <summary>The muzzle, whose sparks announce a shot.</summary>
    public required Particles bulletPos;

    /// <summary>The greatest launch speed sideways, either way, and upward.</summary>
    public Vector2 vStartMax;

    /// <summary>A shot has more bullets than x and at most y.</summary>
    public IntRange rangeN_Bullet = new(2, 3);

    public void PrepareFire() => bulletPos.Play();

    public void Fire()
    {
        var count = Chance.Range(rangeN_Bullet.x, rangeN_Bullet.y) + 1;
        for (var i = 0; i < count; i++)
            Shoot(bulletPos.Node.XY, new Vector2(RandUtils.Abs1, RandUtils.Float0_1) * vStartMax);
        bulletPos.Stop();
    }
}
