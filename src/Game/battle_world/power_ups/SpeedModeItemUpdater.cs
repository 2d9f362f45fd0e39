/*
 * Takes bpsRatio from the item data on each pickup; ItemOperator uses the larger of it and Max's.
 */
using Quendra.Data;

namespace Tornelo.BattleWorld;

public sealed class SpeedModeItemUpdater : TimeCountItemUpdater
{
    public float bpsRatio { get; private set; }

    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        base.SetData(pValueMax, pValueRemain, pData);
        bpsRatio = pData.bps_ratio;
    }
}
