/*
 * Works as a state machine around a sliding tab: MoveIn brings it out, and OnFrame watches the
 * blink of the count to decide when it may leave. Once the blink is idle a countdown begins, a new
 * blink cancels it, and at its end the tab slides away.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>A coin tab that slides in from the right on request, and out again once its count is at rest.</summary>
public sealed class InGameCoinState : Component
{
    /// <summary>
    /// In widths of the tab: one 200 wide comes to rest at X 250, wholly past its place.
    /// </summary>
    const float HiddenWidths = 1.25f;

    public required ObjectNumberUI coinUI;
    public required BlinkScale blinkScale;
    public float moveInDuration = 0.25f;
    public Ease moveInEasy = Ease.InOutQuad;
    public float moveOutDuration = 0.25f;
    public Ease moveOutEasy = Ease.OutQuad;
    public float waitOutDuration = 2;

    float waitOutTimeRemain;

    public enum State
    {
        OutSide,
        OnMovingIn,
        OnShow,
        OnWaitingOut,
        OnMovingOut,
    }

    public State state { get; private set; }

    public void UpdateNumber(int nCoin)
    {
        coinUI.UpdateNumber(nCoin);
        // The blink also keeps the tab out, since OnFrame reads it as a count still changing. It
        // does not bring a hidden tab in; that takes MoveIn.
        blinkScale.DoBlink(1, isUnlimited: false);
    }

    public void MoveIn()
    {
        if (state is State.OutSide or State.OnMovingOut)
        {
            // A slide out may still be running, and would pull against the new one.
            coinUI.bound.KillTweens();
            coinUI.bound.SlideX(0, moveInDuration).Ease(moveInEasy).OnComplete(() => state = State.OnShow);
        }
        else if (state == State.OnWaitingOut)
        {
            // Drops the countdown; the next one starts again from the full waitOutDuration.
            state = State.OnShow;
        }
    }

    protected override void OnFrame()
    {
        if (state == State.OnShow && blinkScale.isIdle)
            (state, waitOutTimeRemain) = (State.OnWaitingOut, waitOutDuration);
        else if (state == State.OnWaitingOut && blinkScale.isOnScale)
            state = State.OnShow;
        else if (state == State.OnWaitingOut)
            CountDownToLeave();
    }

    void CountDownToLeave()
    {
        // Runs on game time, so the wait stands still while the game is stopped.
        waitOutTimeRemain -= Clock.GameDelta;
        if (waitOutTimeRemain > 0)
            return;
        state = State.OnMovingOut;
        coinUI.bound.SlideX(HiddenWidths * coinUI.width, moveOutDuration)
            .Ease(moveOutEasy)
            .OnComplete(() => state = State.OutSide);
    }
}
