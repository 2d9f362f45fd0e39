namespace Tornelo.BattleWorld;

/// <summary>Anything that a bullet can hit or that can hurt the cannon.</summary>
public class BaseEnemy : Component
{
    public virtual bool CanDestroyByShield => true;

    /// <returns>Whether the hit was taken, which uses the bullet up.</returns>
    public virtual bool GetHit(float bulletPower, Vector3 position) => false;

    public virtual void StartFreeze() { }

    public virtual void StopFreeze() { }

    public virtual void DoForceDestroy() { }

    public virtual bool IsDangerous() => false;

    /// <summary>A spark where the bullet struck, just in front of this enemy.</summary>
    protected void ShowHitSpark(Vector3 hitPoint, float hue) =>
        WorldEntityFactory.GenBallHitEffect(hitPoint with { Z = Node.Z - WorldConst.Z_Order.Ball_To_Hit_Effect }, hue);
}
