/*
 * Fills its fields from the save, and on a button writes them back through DataManager and
 * DataDebugMgr, then reloads the main scene. One button applies the chapter alone, the other the
 * balances and cannon levels too.
 */
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>A developer's panel that overwrites the save. Its button in the settings is always hidden.</summary>
public sealed class MenuDebugger : Component
{
    public TextField coinField = null!;
    public TextField gemField = null!;
    public TextField speedField = null!;
    public TextField powerField = null!;

    /// <summary>From 1.</summary>
    public TextField chapterField = null!;
    public Button chapterBtn = null!;
    public Button setAllBtn = null!;
    public Button closeBtn = null!;

    public void Open()
    {
        coinField.Value = $"{DataManager.nCoin}";
        gemField.Value = $"{DataManager.nGem}";
        speedField.Value = $"{DataManager.usingCannonData.speed_lvl}";
        powerField.Value = $"{DataManager.usingCannonData.power_lvl}";
        // arena_id counts from 0 and the field from 1; Apply takes the 1 off again.
        chapterField.Value = $"{DataManager.fightingArenaData.arena_id + 1}";
        Node.SetActive(true);
    }

    protected override void OnStart()
    {
        chapterBtn.Clicked.Add(() => Apply(everything: false));
        setAllBtn.Clicked.Add(() => Apply(everything: true));
        closeBtn.Clicked.Add(() => Node.SetActive(false));
    }

    /// <summary>
    /// Text that is empty, not a number or too large for an int gives least, as does a smaller
    /// number: "-5" with a least of 0 reads as 0.
    /// </summary>
    static int Read(TextField field, int least) =>
        int.TryParse(field.Value, out var value) ? Math.Max(value, least) : least;

    void Apply(bool everything)
    {
        var chapter = Read(chapterField, least: 1) - 1;
        // An unknown chapter ends here, before anything is written, and the panel stays open.
        if (DataManager.GetArenaData(chapter) is null)
            return;
        var fighting = DataManager.fightingArenaData;
        fighting.SetupChapter(chapter, level_id: 1);
        DataManager.UpdateFightingArenaData(fighting);
        DataDebugMgr.SetupDataAtArea(chapter);
        if (everything)
            DataDebugMgr.SetupUserData(Read(coinField, 0), Read(gemField, 0), Read(speedField, 1), Read(powerField, 1));
        MenuScenes.ReloadMain();
    }
}
