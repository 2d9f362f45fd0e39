/*
 * A flat set of texts for fixed titles, prompts and buttons, reached through
 * LocalizeManager.labels. The defaults apply until a language file supplies its own wording. A
 * label that is already on screen keeps its string until something asks for the text again, as
 * LocalizedLabel does when its node is enabled.
 */
namespace Quendra.Localize;

/// <summary>Texts that stand in a screen as it is built, and that no rule changes afterwards.</summary>
public sealed class LabelLocalize
{
    public string gems_title = "More Gems!";
    /// <summary>
    /// The 5 is plain text and no slot, so it does not follow a change of the multiplier in code.
    /// </summary>
    public string gems_message = "Gem prices have changed,\nso your gems are multiplied by 5.";
    public string boss_fight = "BOSS FIGHT";
    public string boss_warning = "WARNING!";
    public string freeze_warning = "FREEZING!";
    public string board_title = "Leaderboard";
    public string board_today = "Today";
    public string board_week = "This week";
    public string board_all_time = "All time";
    public string board_you = "You";
    public string board_loading = "Loading";
    public string board_empty = "Take first place!";
    public string survival_title = "Survival";
    /// <summary>
    /// The {0} is a format slot: wave 7 gives "Wave 7". A translation that drops it loses the
    /// number.
    /// </summary>
    public string survival_wave = "Wave {0}";
    public string chapters_title = "Chapters";
    public string cannons_title = "Cannons";
    public string name_title = "Your Name";
    public string name_prompt = "Choose a name for the leaderboard.";
    public string name_hint = "Type a name";
    public string skip = "Skip";
    public string confirm = "OK";
    public string cancel = "Cancel";
    public string survival_guide = "Try Survival mode!";
    public string rate_title = "Enjoying Tornelo?";
    public string rate_prompt = "Tap a star to rate the game.";
    public string rate_submit = "Submit";
    public string rate_not_now = "Not now";
    public string update_title = "New Version";
    public string update_offered = "A new version of Tornelo is out.\nUpdate now?";
    public string update_forced = "This version is too old.\nPlease update to keep playing.";
    public string update = "Update";
    public string later = "Later";
}
