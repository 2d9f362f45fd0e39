namespace Tornelo.Arenas;

/// <summary>A mouth that opens to announce a release, and can let a shot fall.</summary>
public abstract class BossMouth<TBullet> : BulletWeapon<TBullet>
    where TBullet : EnemyBullet
{
    /// <summary>The part that moves.</summary>
    public required Node mouth;

    public bool IsOpening { get; private set; }

    /// <summary>Opens in half the time and closes in the other half; ignored while it is at it.</summary>
    public void OpenMouth(float duration)
    {
        if (!IsOpening)
            Run(Gape(duration / 2));
    }

    public void DoReleaseFireball(float x, float y) => Shoot(new(x, y), -Vector2.UnitY);

    public void DestroyBullet() => DestroyAllBullet();

    protected abstract IEnumerable<Wait> OpenAndClose(float secondsEach);

    IEnumerable<Wait> Gape(float secondsEach)
    {
        IsOpening = true;
        yield return Run(OpenAndClose(secondsEach));
        IsOpening = false;
    }
}
