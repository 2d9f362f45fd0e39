namespace Quendra.Data;

/// <summary>Which guides have been seen and which one-time free offers taken.</summary>
public sealed class TutorialData
{
    public bool is_played_one_time;
    public bool is_guide_uprade_completed;

    /// <summary>How often the menu has pointed to the upgrade panel.</summary>
    public int notice_upgrade_time;

    public bool is_used_free_energy;
    public bool is_used_free_x2_off_coin;
    public bool is_used_free_x2_game_bonus_coin;
    public bool is_used_free_start_skill;
}
