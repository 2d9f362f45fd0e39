namespace Tornelo.Arenas;

/// <summary>The yeti. It comes in with its machines, and once hurt spits snowballs that freeze the world.</summary>
public sealed class Arena04Boss : MouthedBoss
{
    public bool canFreeze;

    /// <summary>It spits snowballs below this share of its hp.</summary>
    public float ratioHpToFreeze = 0.66f;

    /// <summary>The least seconds between two snowballs.</summary>
    public float freezeGenDuration = 15;

    /// <summary>Needed only when it can freeze.</summary>
    public Arena04BossMouth? mouth;

    /// <summary>Carries its machines, and works at world y 0. Without it they never come.</summary>
    public Node? machineRoot;

    readonly Listeners<Vector3> OnFreezeListener = new();
    float lastTimeFreeze;

    public Arena04Boss() => canAttack = true;

    /// <summary>Called with the place where a snowball has burst, as long as the boss lives.</summary>
    public void AddFreezeListener(Action<Vector3> callback) => OnFreezeListener.Add(callback);

    public override void Appear(float delay)
    {
        base.Appear(delay);
        AppearOwnMachine(delay);
    }

    protected override void InitListener()
    {
        base.InitListener();
        mouth?.AddSnowballDestroyListener(OnSnowballDestroyed);
    }

    protected override void OpenMouth(float duration) => mouth?.OpenMouth(duration);

    protected override void Release()
    {
        GenBall();
        if (!canFreeze || hpPercent >= ratioHpToFreeze || Clock.GameTime <= lastTimeFreeze + freezeGenDuration)
            return;

        lastTimeFreeze = Clock.GameTime;
        mouth!.DoReleaseFireball(mouth.Node.X, mouth.Node.Y);
    }

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        mouth?.DestroyBullet();
    }

    void AppearOwnMachine(float delay)
    {
        if (machineRoot is null)
            return;

        foreach (var machine in machines)
        {
            machine.Node.SetActive(true);
            machine.StartAppear();
        }

        machineRoot.SetActive(true);
        machineRoot.MoveY(0, appearDuration)
            .Ease(Ease.OutBack)
            .Delay(delay)
            .OnComplete(() => machines.ForEach(PutToWork));
    }

    void OnSnowballDestroyed(Vector3 position)
    {
        if (IsFighting)
            OnFreezeListener.Raise(position);
    }
}
