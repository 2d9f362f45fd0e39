/*
 * Copies both ratios from the item data on each pickup, so that ItemOperator can weigh them
 * against those of the single modes.
 */
using Quendra.Data;

namespace Tornelo.BattleWorld;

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
