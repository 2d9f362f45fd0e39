using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// The bullets of one cannon. It takes back those that leave the top of the view, and fades them out before they reach
/// the band that the counters take, so that nothing of the battle flies over the score.
/// </summary>
public class CannonBulletPool : Component
{
    const float CullMargin = 0.25f;

    public required Camera cam;
    public BulletType _type;
    public required Func<BaseBullet> bulletPrefab;
    public List<AuraSpriteRes> spriteRes = [];

    /// <summary>World units under the view's top edge where bullets are gone; 0 leaves them as they are.</summary>
    public float clearTop;

    /// <summary>World units over which they fade out below that band.</summary>
    public float fadeSpan = 0.6f;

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
        bullet.m_spriteRenderer.Alpha = 1;
        return bullet;
    }

    protected override void OnFrame()
    {
        var top = cam.Node.Y + cam.Size;
        var limit = top + CullMargin;
        var clear = top - clearTop;
        foreach (var bullet in listBullet)
        {
            if (!bullet.Node.IsActiveSelf)
                continue;
            if (bullet.Node.Y > limit)
                bullet.Node.SetActive(false);
            else if (clearTop > 0)
                bullet.m_spriteRenderer.Alpha = Math.Clamp((clear - bullet.Node.Y) / fadeSpan, 0, 1);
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
