using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>Something that shoots, and keeps its own bullets for reuse.</summary>
public abstract class BulletWeapon<TBullet> : Component
    where TBullet : EnemyBullet
{
    public required Func<TBullet> bulletPrefab;

    /// <summary>It must stand still, or it would carry the flying bullets along.</summary>
    public required Node bulletRoot;

    readonly List<TBullet> listBullet = [];

    public TBullet GenBullet() => listBullet.Reuse() ?? listBullet.Adopt(NewBullet(), bulletRoot);

    public void Shoot(Vector2 from, Vector2 velocity)
    {
        var bullet = GenBullet();
        bullet.Node.XY = from;
        bullet.Fire(velocity);
    }

    public void DestroyAllBullet()
    {
        foreach (var bullet in listBullet)
        {
            if (bullet.Node.IsActiveSelf && bullet.IsDangerous())
                bullet.DoForceDestroy();
        }
    }

    protected virtual TBullet NewBullet() => bulletPrefab();
}
