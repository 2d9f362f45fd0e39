namespace Tornelo.Arenas;

/// <summary>The furnace: it spits balls or a fireball, turns round early, and shakes before it slams.</summary>
public sealed class Arena03Boss : MouthedBoss
{
    const float EarliestTurn = 0.75f;

    public int nBallOfOneTurn = 2;
    public bool canReleaseFireBall;
    public float fireballProbability = 0.35f;
    public Arena03BossMouth mouth = null!;

    public Arena03Boss() => ratioHpShowMachine = 0.72f;

    /// <summary>It calls its machines in below this share of its hp.</summary>
    public float ratioHpShowMachine
    {
        get => hpWarningRatio;
        set => hpWarningRatio = value;
    }

    protected override bool WindsUp => true;

    protected override float TurnPoint(float limit) => limit * Maths.Lerp(EarliestTurn, 1, RandFloat01);

    protected override void OpenMouth(float duration) => mouth.OpenMouth(duration);

    protected override void Release()
    {
        if (canReleaseFireBall && RandFloat01 <= fireballProbability)
        {
            mouth.DoReleaseFireball(ballGenPos.X, ballGenPos.Y);
            mAudio.OnFire();
        }
        else
        {
            GenBallBurst(nBallOfOneTurn);
        }
    }

    protected override void PlayLandingSE() { }

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        mouth.DestroyBullet();
    }
}
