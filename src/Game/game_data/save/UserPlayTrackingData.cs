using Tornelo.GameData;

namespace Quendra.Data;

/// <summary>Play counters, and the pacing of the offer to start a battle with a power-up.</summary>
public sealed class UserPlayTrackingData
{
    /// <summary>A newcomer's luck at the wheel wears off over this many spins.</summary>
    const int LuckySpins = 3;

    public int n_game_play;
    public int n_game_play_win;
    public int n_game_play_lose;
    public int n_enter_survival;
    public int n_spin_lucky_wheel;

    /// <summary>100 + 100 × chapter + level.</summary>
    public int level;

    /// <summary>Calendar days since the first play day, that day being 1.</summary>
    public int n_day;

    public int n_day_play;
    public int n_day_gift;

    /// <summary>The highest login reward ever claimed.</summary>
    public int n_day_gift_inrow;

    public bool last_game_losed_or_start_with_skill;

    /// <summary>Grows with each battle since the last refusal; the offer returns at a threshold.</summary>
    public int count_game_deny_suggest_skill;

    public int n_deny_time;
    public int n_start_with_skill_time;
    public int n_buff_skill_time;

    public RemoteConfigData.FightWithSkillData fightWithSkillData => RemoteConfigDataManager.fightWithSkillData;

    public float LuckyWheelProbability => Math.Max(LuckySpins - n_spin_lucky_wheel, 0) / (float)LuckySpins;

    /// <summary>Refusals put the next offer off and acceptances bring it forward, each within a limit.</summary>
    public bool CanSuggestStartWithSkill
    {
        get
        {
            if (!last_game_losed_or_start_with_skill)
                return false;

            var limit = Math.Max(fightWithSkillData.deny_accept_clamp, 0);
            var reluctance = Math.Clamp(n_deny_time - n_start_with_skill_time, -limit, limit);
            return count_game_deny_suggest_skill >= fightWithSkillData.count_deny_suggest_threshold + reluctance;
        }
    }

    public void AddCountDenySuggestSKill(bool isLose) =>
        count_game_deny_suggest_skill += isLose ? fightWithSkillData.lose_add : 1;

    public void DenySuggestSkill()
    {
        n_deny_time++;
        count_game_deny_suggest_skill = 0;
    }

    public void UseStartWithSkill() => n_start_with_skill_time++;

    public void UseBuffSkill() => n_buff_skill_time++;
}
