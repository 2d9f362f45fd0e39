namespace Quendra.Data;

/// <summary>A count that refills one unit at a time, also while the game is closed.</summary>
public sealed class TimeRecoverItem
{
    /// <summary>Seconds a unit.</summary>
    public long recoverDuration = 180;

    public int nMax = 60;

    /// <summary>When the running unit began, in seconds since 1970 on the local clock.</summary>
    public long timeStart;

    /// <summary>Rewards may take this beyond <see cref="nMax"/>.</summary>
    public int nCurrent;

    public TimeRecoverItem()
    {
    }

    public TimeRecoverItem(int nMax, int nCurrent, long recoverDuration)
    {
        this.nMax = nMax;
        this.nCurrent = nCurrent;
        this.recoverDuration = recoverDuration;
    }

    public bool IsFull => nCurrent >= nMax;

    public void SetupRecoverData(int max, long recoverDuration, long curTime)
    {
        nMax = max;
        this.recoverDuration = recoverDuration;
        CatchUp(curTime, curTime);
    }

    public void DoRecover()
    {
        if (!IsFull)
        {
            nCurrent++;
            timeStart += recoverDuration;
        }
    }

    /// <summary>Adds every unit that was complete by <paramref name="until"/>; the part of a unit run stays.</summary>
    internal void CatchUp(long until, long now)
    {
        if (!IsFull && until > timeStart)
        {
            var units = Math.Min((until - timeStart) / recoverDuration, (long)nMax - nCurrent);
            nCurrent += (int)units;
            timeStart += units * recoverDuration;
        }

        if (IsFull)
            timeStart = now;
    }
}
