/*
 * Holds the texts shown during play, with one nested class for each pop-up or stage. LocalizeData
 * creates the whole tree with the defaults written here, so a key that a language file lacks still
 * has a text. Callers reach it through LocalizeManager.inGameUILocalize, and a few texts are also
 * offered by shortcut properties here or in CommmonLocalize.
 */
namespace Quendra.Localize;

public sealed class InGameUILocalize
{
    public Pause pause = new();
    public StartWithSkill startWithSkill = new();
    public RevivePopup revive = new();
    public GameOver gameOver = new();
    public Reward reward = new();
    public BossBonus bossBonus = new();
    public NewAdventure newAdventure = new();
    public SurviveMode survive_mode = new();

    /// <summary>
    /// These shortcuts store nothing. Each reads its nested field on every call, so a text loaded
    /// into that field shows here too.
    /// </summary>
    public string beatPercent => gameOver.beat_percent;
    public string beatPercentTail => gameOver.beat_percent_tail;
    public string home => pause.home_btn;
    public string retry => survive_mode.retry;

    public sealed class Pause
    {
        public string pause_title = "Pause";
        public string home_btn = "Home";
        public string cont_btn = "Continue";
    }

    public sealed class StartWithSkill
    {
        public string fight_with_skill = "Fight with Skills";
    }

    public sealed class RevivePopup
    {
        public string great_battle = "GREAT BATTLE";
        public string completed = "completed";
        public string revive = "Revive?";
        public string free = "Free";
        /// <summary>
        /// Also served as commonLocalize.no_thanks, so a change of wording reaches the callers of
        /// that shortcut as well.
        /// </summary>
        public string no_thanks = "No, thanks";
    }

    public sealed class GameOver
    {
        public string new_record = "New Record!";
        public string best = "Best";
        public string bonus = "Bonus";
        public string beat_percent = "You beat";
        public string beat_percent_tail = "of players!";
    }

    public sealed class Reward
    {
        public string reward = "Reward!";
        public string ok = "OK";
    }

    public sealed class BossBonus
    {
        public string boss_bonus = "BOSS BONUS";
        public string special_box = "Special Box!";
        public string get = "GET IT";
        /// <summary>
        /// Separate from revive.no_thanks: the shared shortcut does not read this one.
        /// </summary>
        public string no_thank = "LOSE IT";
    }

    public sealed class NewAdventure
    {
        public string congrat =
            "The monster is defeated!\nTornelo! You are our savior!\nThe great Adventure! Thank you!";
        public string on_going = "But......\nThe adventure is still ongoing.\nWe need your help!";
        public string next = "Tornelo.....\nNew Adventure!!!!!\nComing soon......";
    }

    public sealed class SurviveMode
    {
        public string retry = "Retry";
    }
}
