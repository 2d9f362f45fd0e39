using Tornelo.Arenas;

namespace Tornelo.Scenes;

public abstract class SweepingBossPlan : BossPlan
{
    public bool slams;

    /// <summary>The share of its hp below which it calls its machines; none for the kind's own.</summary>
    public float? callsBelow;

    /// <summary>Hands the settings to a new boss.</summary>
    protected T Drilled<T>(T boss, LevelContext level)
        where T : SweepingBoss
    {
        boss.canAttack = slams;
        boss.canGenMachine = machines.Count > 0;
        boss.hpWarningRatio = callsBelow ?? boss.hpWarningRatio;
        level.RequireShare(boss.hpWarningRatio, nameof(callsBelow));
        return boss;
    }
}
