namespace Tornelo.BattleWorld;

/// <summary>Jitters its node about the parent's origin until it is stopped.</summary>
public sealed class ObjectShaker : Component
{
    public ShakeState state;

    /// <summary>Seconds of one step.</summary>
    public float duration = 0.1f;

    public Vector2 radius = new(0.1f, 0.1f);
    public Vector2 target = new(0.1f, 0.1f);

    Action? nextStep;

    public enum ShakeState
    {
        Idle,
        Shaking,
    }

    public bool OnShaking => state == ShakeState.Shaking;

    public void StartShake()
    {
        state = ShakeState.Shaking;
        Step();
    }

    /// <summary>The step under way finishes.</summary>
    public void StopShake() => state = ShakeState.Idle;

    void Step()
    {
        if (!OnShaking)
            return;

        target = new(Chance.Range(-radius.X, radius.X), Chance.Range(-radius.Y, radius.Y));
        Node.LocalMoveTo(target, duration).Ease(Ease.InOutSine).OnComplete(nextStep ??= Step);
    }
}
