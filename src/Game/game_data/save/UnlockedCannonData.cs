namespace Quendra.Data;

/// <summary>A cannon that the player owns. All of them share the same speed and power levels.</summary>
public sealed class UnlockedCannonData
{
    /// <summary>A <see cref="Tornelo.GameData.CannonType"/>.</summary>
    public int cannon_id;

    public int speed_lvl = 1;
    public int power_lvl = 1;
    public int start_aura_power_lvl;
    public int max_aura_power_lvl;
    public int start_aura_speed_lvl;
    public int max_aura_speed_lvl;

    public UnlockedCannonData()
    {
    }

    public UnlockedCannonData(int cannonId) => cannon_id = cannonId;

    public void SetupAuraPowerRange(int start_aura_level, int max_aura_level)
    {
        start_aura_power_lvl = start_aura_level;
        max_aura_power_lvl = max_aura_level;
    }

    public void SetupAuraSpeedRange(int start_aura_level, int max_aura_level)
    {
        start_aura_speed_lvl = start_aura_level;
        max_aura_speed_lvl = max_aura_level;
    }
}
