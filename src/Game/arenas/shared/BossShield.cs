using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A boss's extra hp: it takes the hits first, has a bar of its own, and bursts when it is used up.</summary>
public sealed class BossShield
{
    const int Bar = 0;
    const int BarWhenBroken = 1;
    const int Bursts = 2;
    const float SparkDepth = 0.2f + WorldConst.Z_Order.Ball_To_Hit_Effect;
    const float BurstDepth = 0.25f;

    public EnemyShield? bubble;

    /// <summary>In the units of the boss's hp.</summary>
    public float extraHp = 1500;
    public bool burstsAloud = true;

    public bool IsUp => extraHp > 0;

    /// <summary>Shows its bar as the boss comes in.</summary>
    public void Announce(BaseBoss boss)
    {
        if (IsUp)
            boss.OnBossHpUpdateListener.Raise(1, Bar);
    }

    /// <summary>Takes a hit while it is up. What the breaking hit has left over is lost.</summary>
    public void Absorb(BaseBoss boss, float bulletPower)
    {
        extraHp -= bulletPower / boss.m_data.hardness_per_unit;
        if (IsUp)
            return;

        boss.OnBossHpUpdateListener.Raise(0, BarWhenBroken);
        bubble?.DestroyShield();
        boss.Run(DoDestroyShield(boss));
    }

    public void ShowHit(BaseBoss boss, Vector3 position)
    {
        boss.OnBossHpUpdateListener.Raise(extraHp / boss.m_data.hp, Bar);
        WorldEntityFactory.GenBallHitEffect(position with { Z = boss.mainRenderer.Z - SparkDepth }, boss.hsva);
        bubble?.DoHitScale();
    }

    IEnumerable<Wait> DoDestroyShield(BaseBoss boss)
    {
        yield return Wait.Frame;
        WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv3);
        var inFront = boss.mainRenderer.Position - new Vector3(0, 0, BurstDepth);
        yield return boss.Run(Explosions.Chain(inFront, Bursts, audio: burstsAloud ? boss.mAudio : null));
    }
}
