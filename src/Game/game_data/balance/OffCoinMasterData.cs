namespace Quendra.Data;

/// <summary>How offline earnings pile up.</summary>
public sealed class OffCoinMasterData
{
    public int max_recover;

    /// <summary>Seconds a unit.</summary>
    public long recover_duration;
}
