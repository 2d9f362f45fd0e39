namespace Quendra.Localize;

/// <summary>Texts that stand in a screen as it is built, and that no rule changes afterwards.</summary>
public sealed class LabelLocalize
{
    public string gems_title = "More Gems!";
    public string gems_message = "Gem prices have changed,\nso your gems are multiplied by 5.";
    public string update_title = "New Version";
    public string update_offered = "A new version of Tornelo is out.\nUpdate now?";
    public string update_forced = "This version is too old.\nPlease update to keep playing.";
    public string update = "Update";
    public string later = "Later";
}
