/*
 * Gathers all the texts of one language into a tree, with one record for each area of the game.
 * LanguageFiles fills an instance from each file, and LocalizeManager swaps the whole instance
 * when the language changes. Every branch starts as a new record, so a file may leave one out.
 */
namespace Quendra.Localize;

/// <summary>One language file. A key that the file lacks keeps its record's default.</summary>
public sealed class LocalizeData
{
    public IntroLocalize introLocalize = new();
    public AllArenaLocalize arenaData = new();
    public AllCannonLocalize cannonData = new();
    public AllItemLocalize item_data = new();
    public UpgradeLocalize upgradeLocalize = new();
    public InGameUILocalize inGameUILocalize = new();
    public MenuUILocalize menuUILocalize = new();
    public LabelLocalize labels = new();
    public SaveNoticeLocalize saveNotice = new();

    /// <summary>
    /// Built on first use and then kept. It is tied to this instance, so a shortcut object fetched
    /// before a language change goes on reading the old texts.
    /// </summary>
    public CommmonLocalize commmonLocalize => field ??= new CommmonLocalize(this);

    /// <summary>Shortcuts to the texts that several screens share.</summary>
    public sealed class CommmonLocalize(LocalizeData texts)
    {
        public string swipe_tutorial => texts.introLocalize.battle.s_swipe;
        public string loading => texts.menuUILocalize.loading;
        public string free => texts.menuUILocalize.free;
        public string free_lowcase => texts.menuUILocalize.free_low;
        public string no_thanks => texts.inGameUILocalize.revive.no_thanks;
        public string collect => texts.menuUILocalize.offlineProfit.collect;
        public string cont => texts.inGameUILocalize.pause.cont_btn;
    }
}
