using Tornelo.GameData;

namespace Quendra.Data;

/// <summary>The records that remote configuration delivers. A key that a value lacks keeps the default here.</summary>
public static class RemoteConfigData
{
    public abstract class ABTestData
    {
        public int version_id;

        /// <summary>Whether a fetch reports <see cref="version_id"/> to analytics.</summary>
        public bool allow_report;
    }

    public sealed class BaseConfigData
    {
        public string? test_data;
        public bool allow_debug;
    }

    public sealed class PlayfabSyncData
    {
        /// <summary>The backend's title identifier; there is no login without it.</summary>
        public string? playfab_id;
    }

    public sealed class LuckyWheelData : ABTestData
    {
        /// <summary>Free spins in a player's lifetime.</summary>
        public int n_free = 1;

        public int daily_lucky_count;
    }

    /// <summary>Paces the offer to start a battle with a power-up.</summary>
    public sealed class FightWithSkillData : ABTestData
    {
        public bool start_with_skill = true;
        public int deny_accept_clamp = 3;
        public int count_deny_suggest_threshold = 6;
        public int lose_add = 2;
    }

    /// <summary>The two power-up buttons of a battle. Skills are <see cref="ItemType"/>s, delays seconds.</summary>
    public sealed class InGameBuffSkillData : ABTestData
    {
        public bool enable = true;
        public int left_skill = (int)ItemType.I_00_Shield;
        public int right_skill = (int)ItemType.I_02_SpeedMode;

        /// <summary>Free uses in a player's lifetime.</summary>
        public int free_time = 1;

        public float delay_duration = 18;
        public int survival_max_turn;
        public int survival_left = (int)ItemType.I_00_Shield;
        public int survival_right = (int)ItemType.I_02_SpeedMode;
        public float survival_delay_duration = 18;
    }

    public sealed class ReviveControlData : ABTestData
    {
        public int n_revive_in_normal_battle = 1;
        public int n_revive_in_survive = 1;
        public bool limit_time_revive_popup = true;
    }

    /// <summary>Paces interstitials: <see cref="p"/> is a probability, the delays are seconds.</summary>
    public sealed class InterControlData : ABTestData
    {
        public float p = 0.72f;
        public float delay = 60;
        public float delay_warn = 120;
        public bool use_log = true;
        public bool use_rewa = true;
        public float rewa_delay = 90;
        public int n_off;
    }

    public sealed class SurvivalControlData : ABTestData
    {
        /// <summary>Ball hardness for one coin.</summary>
        public float coin_rate = 2.5f;

        /// <summary>Whether the menu may point a newcomer to the survival mode.</summary>
        public bool guide;
    }

    public sealed class EnergyControlData : ABTestData
    {
        public int max;

        /// <summary>Seconds a unit.</summary>
        public int duration;

        /// <summary>Whether a won level gives its energy back.</summary>
        public bool free_for_win;

        public int daily_limit;
        public int bonus_value;
    }

    /// <summary>When the game may connect to the install-attribution service.</summary>
    public sealed class TenjinControlData : ABTestData
    {
        public bool send_data;
        public bool connect_after_pass_map_1;
        public bool send_data_1_time;
        public int day_limit;
    }

    public sealed class ArtConfigData : ABTestData
    {
        public bool use_solid_ball;
        public bool use_emoji;
    }
}
