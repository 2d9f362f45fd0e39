using System.Globalization;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>
/// Tells the player, on every screen and without stopping play, while progress cannot be stored; and once each, when
/// the save had to be taken from its copy or begun anew, and when the boards had to start again or are off. It stands where the
/// banner ad does, which no screen needs.
/// </summary>
public sealed class SaveNotice : Service<SaveNotice>
{
    /// <summary>
    /// Real seconds for which a save taken from its copy, or boards begun again, are told, counted from the first
    /// screen after the title.
    /// </summary>
    public const float RestoredSeconds = 15;

    public RectNode card = null!;
    public Image icon = null!;
    public Text title = null!;
    public Text text = null!;
    public Sprite unsavedIcon = null!;
    public Sprite restoredIcon = null!;

    // Where the card rests: the banner's place, or the top over the intro, which has a button there.
    public float lowY;
    public float highY;

    // Each is told once, one after the other: the save from the moment it is read, the boards from the moment their
    // file is opened, in the background.
    float restoredLeft;
    float boardsLeft;
    bool isRestoredCounted;
    bool isBoardsCounted;

    /// <summary>What the card shows, so that its texts are made anew only when that changes.</summary>
    (SettingsFault? Fault, Telling What, int Language) shown;

    enum Telling
    {
        Nothing,
        Unsaved,
        Restored,
        BoardsRenewed,
        BoardsOff,
    }

    public bool IsShowing => card.IsActive;

    protected override void OnRegistered() => card.SetActive(false);

    protected override void OnLateFrame()
    {
        Count();
        var fault = Platform.Settings.Fault;
        var telling = fault is not null ? Telling.Unsaved
            : restoredLeft > 0 ? Telling.Restored
            : boardsLeft > 0 && Platform.Backend.Refusal is not null ? Telling.BoardsOff
            : boardsLeft > 0 ? Telling.BoardsRenewed
            : Telling.Nothing;
        card.SetActive(telling != Telling.Nothing);
        if (telling == Telling.Nothing)
            return;

        card.LocalY = Stage.Current.Scenes.Current == SceneConst.S1_INTRO ? highY : lowY;
        var now = (fault, telling, LocalizeManager.GetLanguage());
        if (now == shown)
            return;
        shown = now;
        if (fault is not null)
            TellUnsaved(fault);
        else if (telling == Telling.Restored)
            TellRestored(Platform.Settings.Recovery!);
        else if (telling == Telling.BoardsOff)
            TellBoardsOff(Platform.Backend.Refusal!);
        else
            TellBoardsRenewed(Platform.Backend.RenewedIn!);
    }

    void Count()
    {
        if (!isRestoredCounted && Platform.Settings.Recovery is not null)
            (isRestoredCounted, restoredLeft) = (true, RestoredSeconds);
        if (!isBoardsCounted && (Platform.Backend.RenewedIn ?? (object?)Platform.Backend.Refusal) is not null)
            (isBoardsCounted, boardsLeft) = (true, RestoredSeconds);

        // With nothing left to count down, a count that went on below zero would change nothing: the notice only
        // asks whether one is still above zero.
        if (restoredLeft <= 0 && boardsLeft <= 0)
            return;

        var settled = Stage.Current.Scenes.Current != SceneConst.S0_FIRST_LOAD
            && GameLoadManager.Instance is { sceneLoadManager.onChangingScene: false };
        if (!settled)
            return;

        if (restoredLeft > 0)
            restoredLeft -= Clock.RealDelta;
        else if (Platform.Settings.Fault is null)
            boardsLeft -= Clock.RealDelta;
    }

    void TellUnsaved(SettingsFault fault)
    {
        var texts = LocalizeManager.saveNotice;
        icon.Sprite = unsavedIcon;
        title.Value = texts.unsaved_title;
        var (reason, place) = fault.Why switch
        {
            SettingsFault.Cause.DiskFull => (texts.unsaved_disk_full, fault.Folder),
            SettingsFault.Cause.ReadOnlyFile => (texts.unsaved_read_only, fault.File),
            SettingsFault.Cause.Locked => (texts.unsaved_locked, fault.File),
            _ => (texts.unsaved_not_writable, fault.Folder),
        };
        text.Value = string.Format(CultureInfo.InvariantCulture, reason, place);
    }

    void TellRestored(SettingsRecovery recovery)
    {
        var texts = LocalizeManager.saveNotice;
        icon.Sprite = restoredIcon;
        title.Value = texts.restored_title;
        text.Value = recovery.What switch
        {
            SettingsRecovery.Outcome.FromCopy => string.Format(
                CultureInfo.InvariantCulture, texts.restored_from_copy, Written(recovery.CopyTime!.Value, texts)),
            SettingsRecovery.Outcome.BothDamaged => string.Format(
                CultureInfo.InvariantCulture, texts.restored_both_damaged, recovery.Folder),
            _ => string.Format(CultureInfo.InvariantCulture, texts.restored_anew, recovery.Folder),
        };
    }

    void TellBoardsRenewed(string folder)
    {
        var texts = LocalizeManager.saveNotice;
        icon.Sprite = restoredIcon;
        title.Value = texts.boards_renewed_title;
        text.Value = string.Format(CultureInfo.InvariantCulture, texts.boards_renewed, folder);
    }

    void TellBoardsOff(BackendRefusal refusal)
    {
        var texts = LocalizeManager.saveNotice;
        icon.Sprite = restoredIcon;
        title.Value = texts.boards_off_title;
        var reason = refusal.Why switch
        {
            BackendRefusal.Reason.Save => texts.boards_off_save,
            BackendRefusal.Reason.Foreign => texts.boards_off_foreign,
            BackendRefusal.Reason.Damaged => texts.boards_off_damaged,
            _ => texts.boards_off_not_a_file,
        };
        text.Value = string.Format(CultureInfo.InvariantCulture, reason, refusal.File);
    }

    static string Written(DateTimeOffset time, SaveNoticeLocalize texts)
    {
        var local = time.ToOffset(Clock.UtcOffset);
        try
        {
            return local.ToString(texts.copy_time_format, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        }
    }
}
