using Tornelo.Arenas;

namespace Tornelo.Scenes;

public abstract class ShieldedBossPlan : SweepingBossPlan
{
    /// <summary>The shield's hp as a share of the hardness. Its bar starts full only at 1.</summary>
    public float shield = 1;

    /// <summary>The share of its hp and shield together below which it fires.</summary>
    public float firesBelow = 0.75f;

    /// <summary>Call it on the assembled boss, so that the bubble does not flash with the body.</summary>
    protected void AddShield(ShieldedSweepingBoss boss, Sprite bubble, Color lightning, LevelContext level)
    {
        level.RequireShare(shield, nameof(shield));
        level.RequireShare(firesBelow, nameof(firesBelow));
        boss.shield.Fit(boss, shield, bubble, lightning);
        boss.thresholdHpFire = firesBelow * (boss.hp + boss.shield.extraHp);
    }
}
