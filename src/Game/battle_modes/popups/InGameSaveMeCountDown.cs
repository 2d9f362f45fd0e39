using MirkaUtils.UI;

namespace Tornelo.BattleModes;

/// <summary>The revive offer's draining ring with its number of seconds, on real time.</summary>
public sealed class InGameSaveMeCountDown : Component
{
    const float PunchAmount = 0.15f;
    const float PunchSeconds = 0.35f;

    public Image ring = null!;
    public Number number = null!;

    /// <summary>Over the share of the time that is left.</summary>
    public Gradient countDownColor = null!;

    /// <summary>Seconds of grace after the ring is empty.</summary>
    public float timeExtra = 0.5f;

    Action? OnTimeOutListener;
    float timeMax;
    float timeRemain;
    int lastNumberValue;

    public enum CountDownState
    {
        Idle,
        OnCounting,
        TimeUp,
        Stopped,
    }

    public CountDownState state { get; private set; }

    public bool IsCounting => state == CountDownState.OnCounting;

    /// <summary>Draws the full ring, which then waits to be started.</summary>
    public void SetupCountDownTime(float duration)
    {
        state = CountDownState.Idle;
        (timeMax, timeRemain, lastNumberValue) = (duration, duration, Maths.CeilToInt(duration));
        Advance();
    }

    public void StartCountDown(float duration, Action onTimeOut)
    {
        SetupCountDownTime(duration);
        StartCountDown(onTimeOut);
    }

    public void StartCountDown(Action onTimeOut) => (OnTimeOutListener, state) = (onTimeOut, CountDownState.OnCounting);

    public void StopCountDown() => state = CountDownState.Stopped;

    protected override void OnFrame()
    {
        if (IsCounting)
            Advance();
    }

    void Advance()
    {
        timeRemain -= Clock.RealDelta;
        var left = MathF.Max(timeRemain, 0);
        ring.Color = countDownColor.At(left / timeMax);
        ring.FillAmount = left / timeMax;
        number.numberValue = Maths.CeilToInt(left);
        if (number.numberValue != lastNumberValue)
            number.Node.PunchScale(PunchAmount, PunchSeconds).RealTime();
        lastNumberValue = number.numberValue;

        if (timeRemain + timeExtra < 0)
        {
            OnTimeOutListener?.Invoke();
            state = CountDownState.TimeUp;
        }
    }
}
