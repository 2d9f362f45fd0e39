using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>The bullets of one cannon. It takes back those that leave the top of the view.</summary>
public class CannonBulletPool : Component
{
    const float CullMargin = 0.25f;

    public required Camera cam;
    public BulletType _type;
    public required Func<BaseBullet> bulletPrefab;
    public List<AuraSpriteRes> spriteRes = [];

    readonly List<BaseBullet> listBullet = [];

    public sealed record AuraSpriteRes(BulletAuraType auraType, Sprite sprite);

    public BulletType type => _type;

    public virtual BaseBullet GenNewBullet(BulletAuraType auraType, Node? parent)
    {
        var bullet = TakeBullet(parent);
        bullet.SetSprite(SpriteOf(auraType));
        return bullet;
    }

    protected BaseBullet TakeBullet(Node? parent)
    {
        var bullet = listBullet.Take(bulletPrefab, parent ?? Node);
        bullet.Node.MoveUnder(parent ?? Node);
        bullet.Node.Angle = 0;
        return bullet;
    }

    protected override void OnFrame()
    {
        var limit = cam.Node.Y + cam.Size + CullMargin;
        foreach (var bullet in listBullet)
        {
            if (bullet.Node.IsActiveSelf && bullet.Node.Y > limit)
                bullet.Node.SetActive(false);
        }
    }

    Sprite? SpriteOf(BulletAuraType auraType)
    {
        foreach (var entry in spriteRes)
        {
            if (entry.auraType == auraType)
                return entry.sprite;
        }

        return null;
    }
}
