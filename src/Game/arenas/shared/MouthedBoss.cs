namespace Tornelo.Arenas;

/// <summary>A sweeping boss that opens its mouth once in every sweep, and releases when it is widest.</summary>
public abstract class MouthedBoss : SweepingBoss
{
    const float LatestRelease = 0.72f;
    const float GapeSeconds = 1;

    protected abstract void OpenMouth(float duration);

    protected abstract void Release();

    protected override void KickGenBall(float duration) =>
        timeRemainGenBall = Chance.Range(EarliestRelease, LatestRelease * duration);

    protected override void OnReleaseDue()
    {
        if (!IsActingBallFull())
            Run(DoGenBall());
    }

    IEnumerable<Wait> DoGenBall()
    {
        OpenMouth(GapeSeconds);
        yield return Wait.GameSeconds(GapeSeconds / 2);
        if (IsFighting)
            Release();
    }
}
