using Quendra.Data;

namespace Tornelo.BattleWorld;

/// <summary>Counts the clones: one more for each pickup, one less for each that is lost.</summary>
public sealed class CloneItemUpdater : ItemUpdater
{
    public int count => (int)valueRemain;

    public override void SetupAppear()
    {
        base.SetupAppear();
        valueRemain = 0;
    }

    /// <summary>Leaves the count alone and takes the second value as its maximum.</summary>
    public override void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData) =>
        (m_data, valueMax) = (pData, pValueRemain);

    /// <summary>False when the count is at its maximum already.</summary>
    public bool CollectMore()
    {
        if (valueRemain >= valueMax)
            return false;
        valueRemain++;
        return true;
    }

    public void RemoveClone()
    {
        valueRemain--;
        if (valueRemain <= 0)
            OnFinished();
    }
}
