namespace Tornelo.Arenas;

/// <summary>The plain sweeping boss: one ball in about two sweeps of three.</summary>
public class Arena01Boss01 : SweepingBoss
{
    const float ReleaseDelay = 0.5f;

    protected override void KickGenBall(float duration) => KickGenBallAbove(-0.33f, duration);

    protected override void OnReleaseDue() => Run(DoGenBall());

    protected virtual IEnumerable<Wait> DoGenBall()
    {
        yield return Wait.GameSeconds(ReleaseDelay);
        while (battleState == BattleState.Attack)
            yield return Wait.Frame;
        if (IsFighting)
            GenBall();
    }
}
