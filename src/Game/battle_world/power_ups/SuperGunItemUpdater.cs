/*
 * Copies bpsValue and damageValue from the item data on each pickup, and replaces the timed base's
 * frame step with an empty one.
 */
using Quendra.Data;

namespace Tornelo.BattleWorld;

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
