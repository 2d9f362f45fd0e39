using Mirkan.Common;

namespace Quendra.Data;

/// <summary>Counts the running unit of a <see cref="TimeRecoverItem"/> down. It never writes the save.</summary>
public sealed class TimeRecoverItemUpdater : Component
{
    static readonly DateTime originTime = UDateTimeUtils.originPoint;

    readonly Listeners OnItemRecoveryListener = new();
    readonly Listeners OnQuantityUpdatedListener = new();
    TimeRecoverItem mItem = new();
    RecoverState state;
    long _timeRecoverRemain;

    public enum RecoverState
    {
        Full,
        Recovering,
    }

    public static long secondsFromOrigin => (long)(Clock.LocalNow - originTime).TotalSeconds;

    /// <summary>Seconds left of the running unit, never more than a unit takes; 0 when full.</summary>
    public long timeRecoverRemain => _timeRecoverRemain;

    public bool IsRecovering => state == RecoverState.Recovering;
    public long recoverSessionDuration => mItem.recoverDuration;
    public int nItemCurrent => mItem.nCurrent;
    public int nMaxItem => mItem.nMax;

    public void AddRecoveredListener(Action pListener) => OnItemRecoveryListener.Add(pListener);

    public void RemoveRecoveredListener(Action pListener) => OnItemRecoveryListener.Remove(pListener);

    public void AddQuantityUpdatedListener(Action pListener) => OnQuantityUpdatedListener.Add(pListener);

    public void RemoveQuantityUpdatedListener(Action pListener) => OnQuantityUpdatedListener.Remove(pListener);

    public void SetupData(TimeRecoverItem pItem)
    {
        mItem = pItem;
        var now = secondsFromOrigin;

        // A unit that ends in this very second is left to the next frame.
        mItem.CatchUp(now - 1, now);
        _timeRecoverRemain = mItem.IsFull ? 0 : RemainingAt(now);
        (state, Idle) = (RecoverState.Recovering, false);
    }

    /// <summary>Call after changing the count: below the maximum the running unit starts over.</summary>
    public void CheckUpdateWhenUseItemFromFull()
    {
        if (mItem.IsFull)
        {
            StopRecover();
        }
        else
        {
            mItem.timeStart = secondsFromOrigin;
            _timeRecoverRemain = mItem.recoverDuration;
            (state, Idle) = (RecoverState.Recovering, false);
        }

        OnQuantityUpdatedListener.Raise();
    }

    public void StopRecover()
    {
        state = RecoverState.Full;
        _timeRecoverRemain = 0;
    }

    protected override void OnFrame()
    {
        // Full, it has nothing to count until it is set up again or an item is used.
        if (!IsRecovering)
        {
            Idle = true;
            return;
        }

        if (mItem.IsFull)
        {
            StopRecover();
            return;
        }

        var now = secondsFromOrigin;

        // A clock set back while the unit runs would hold it for as long: the unit starts again from the clock.
        if (mItem.timeStart > now)
            mItem.timeStart = now;

        _timeRecoverRemain = RemainingAt(now);
        if (_timeRecoverRemain > 0)
            return;

        mItem.DoRecover();
        if (mItem.IsFull)
            StopRecover();

        OnItemRecoveryListener.Raise();
    }

    long RemainingAt(long now) =>
        Math.Clamp(mItem.recoverDuration - Math.Max(now - mItem.timeStart, 0), 0, mItem.recoverDuration);
}
