namespace Tornelo.BattleWorld;

/// <summary>A power-up that lasts a number of seconds of game time.</summary>
public abstract class TimeCountItemUpdater : ItemUpdater
{
    protected override void OnFrame()
    {
        if (IsUpdating)
            UpdateTimeRemain();
    }

    protected virtual void UpdateTimeRemain()
    {
        valueRemain -= Clock.GameDelta;
        if (valueRemain <= 0)
            OnFinished();
    }
}
