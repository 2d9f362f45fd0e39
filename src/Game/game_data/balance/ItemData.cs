namespace Quendra.Data;

/// <summary>A power-up's tuning. Each kind reads the fields of the record in this chain that concerns it.</summary>
public class ItemData
{
    public string name = "";

    /// <summary>An <see cref="Tornelo.GameData.ItemType"/>.</summary>
    public int type;

    /// <summary>Seconds for a timed power-up; lives or clones for a counted one.</summary>
    public float max_value;
}

public class SpeedItemData : ItemData
{
    public float bps_ratio;
}

public class StrongItemData : SpeedItemData
{
    public float dmg_ratio;
}

public class MaxGunItemData : StrongItemData;

public sealed class SuperGunItemData : MaxGunItemData
{
    public float bps_value;
    public float dmg_value;
}
