namespace Quendra.Data;

/// <summary>A chapter that is open to the player.</summary>
public sealed class UnlockedAreaData
{
    /// <summary>An <see cref="Tornelo.GameData.ArenaType"/>.</summary>
    public int area_id;

    /// <summary>The level reached; 0 until one has been won.</summary>
    public int processed_level;

    public bool is_completed;

    public UnlockedAreaData()
    {
    }

    public UnlockedAreaData(int areaId, bool isCompleted = false)
    {
        area_id = areaId;
        is_completed = isCompleted;
    }
}
