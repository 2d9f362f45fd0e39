/*
 * Plays a run of scale punches on a node, driven by a countdown and a two-value state. DoBlink
 * starts the first Punch, and each finished tween calls OnPunched, which either punches again or
 * returns to Idle. A request made during a run changes the count and the unlimited flag without
 * starting a second chain.
 */
namespace Tornelo.Foundation;

/// <summary>Punches its node's scale a number of times, on game time.</summary>
public class BlinkScale : Component
{
    public float scaleValue = 0.05f;
    public float scaleDuration = 0.15f;
    public Ease easeType = Ease.OutQuart;

    readonly Action onPunched;
    BlinkState state;
    int scaleTimeRemain;
    bool isUnlimited;

    public BlinkScale() => onPunched = OnPunched;

    public enum BlinkState
    {
        Idle,
        OnScale,
    }

    public bool isOnScale => state == BlinkState.OnScale;

    public bool isIdle => state == BlinkState.Idle;

    /// <summary>A running blink only has its count raised.</summary>
    public void DoBlink(int nScaleTimes, bool isUnlimited)
    {
        this.isUnlimited = isUnlimited;
        // From idle, a count of 3 drops to 2, 1 and 0 as the three punches start. A count of 0
        // still punches once, because Punch runs before any check.
        scaleTimeRemain = Math.Max(nScaleTimes, scaleTimeRemain);
        if (isIdle)
            Punch();
    }

    public void StopBlink()
    {
        Node.KillTweens();
        (state, scaleTimeRemain) = (BlinkState.Idle, 0);
    }

    void Punch()
    {
        state = BlinkState.OnScale;
        scaleTimeRemain--;
        Node.PunchScale(scaleValue, scaleDuration).Ease(easeType).OnComplete(onPunched);
    }

    void OnPunched()
    {
        if (scaleTimeRemain > 0 || isUnlimited)
            Punch();
        else
            state = BlinkState.Idle;
    }
}
