using Quendra.Data;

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

/// <summary>Rage.</summary>
public sealed class StrongModeItemUpdater : TimeCountItemUpdater
{
    public float damageRatio { get; private set; }

    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        damageRatio = pData.dmg_ratio;
    }
}

public sealed class SpeedModeItemUpdater : TimeCountItemUpdater
{
    public float bpsRatio { get; private set; }

    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        bpsRatio = pData.bps_ratio;
    }
}

/// <summary>Rage and speed in one.</summary>
public sealed class MaxGunItemUpdater : TimeCountItemUpdater
{
    public float bpsRatio { get; private set; }

    public float damageRatio { get; private set; }

    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        (bpsRatio, damageRatio) = (pData.bps_ratio, pData.dmg_ratio);
    }
}

public sealed class SuperGunItemUpdater : TimeCountItemUpdater
{
    public float bpsValue { get; private set; }

    public float damageValue { get; private set; }

    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        (bpsValue, damageValue) = (pData.bps_value, pData.dmg_value);
    }

    /// <summary>Its clock does not run: only a reset ends it.</summary>
    protected override void OnFrame()
    {
    }
}

/// <summary>Enemies pass through the cannon.</summary>
public sealed class GhostItemUpdater : TimeCountItemUpdater;

/// <summary>Split shot.</summary>
public sealed class MultiDirectItemUpdater : TimeCountItemUpdater;
