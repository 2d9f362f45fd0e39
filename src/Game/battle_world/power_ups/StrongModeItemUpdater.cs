/*
 * Takes damageRatio from the item data on each pickup; ItemOperator uses the larger of it and
 * Max's.
 */
using Quendra.Data;

namespace Tornelo.BattleWorld;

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
