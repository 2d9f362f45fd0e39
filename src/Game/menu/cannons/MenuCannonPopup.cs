/*
 * Lets the player browse the cannons and choose one to use. Each cell that the list reaches fills
 * the info board and shows either the select button or a line of text. A click stores the choice
 * through DataManager at once, but listeners hear of it only when the pop-up closes, and only if
 * the cannon differs from the one it opened with.
 */
using MirkaUtils.UI;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The cannons as a snapping list; a cell's id is its cannon's. A choice is saved at once.</summary>
public sealed class MenuCannonPopup : MenuBasePopup
{
    public ScrollRectController scrollRect = null!;
    public MenuCannonPopupInfoBoard infoBoard = null!;
    public Button selectButton = null!;
    public Text selectStateText = null!;
    public Color selectedColor = new(0, 1, 0);
    public Color conditionColor = Color.White;

    readonly Listeners OnChangeCannonListener = new();
    /// <summary>
    /// The cannon in use, which is not always the one in the centre of the list.
    /// </summary>
    int selectingCannonId;

    /// <summary>The cannon that the battle world has.</summary>
    int lastSelectedCannonId;

    public enum SelectState
    {
        Selected,
        WaitSelect,
        Condition,
    }

    /// <summary>Raised as the pop-up begins to close with another cannon than it opened with.</summary>
    public void AddChangeCannonListener(Action pListener) => OnChangeCannonListener.Add(pListener);

    public override void OpenPopup(Action? closeCallback)
    {
        // A second call while open would reset lastSelectedCannonId and so lose a change not yet
        // announced.
        if (!isClosed)
            return;
        base.OpenPopup(closeCallback);
        lastSelectedCannonId = selectingCannonId = DataManager.usingCannonData.cannon_id;
        scrollRect.ScrollToCell(selectingCannonId, force: true);
        // Called directly because a list that already rests on this cell reports nothing, and the
        // board would keep its old content.
        OnScrollReachCell(selectingCannonId);
    }

    public override void ClosePopup(Action? callback, float duration)
    {
        base.ClosePopup(callback, duration);
        // Only the end result counts: opening with 1, choosing 3 and then 1 again raises nothing.
        if (selectingCannonId == lastSelectedCannonId)
            return;
        // Updated before the listeners run, so that closing again does not announce the same
        // change twice.
        lastSelectedCannonId = selectingCannonId;
        OnChangeCannonListener.Raise();
    }

    public void SetupInfoCannon(int cannonId) => infoBoard.SetupCannon((CannonType)cannonId);

    protected override void SetupSize() => StretchBody(canvasShare: 0.5f);

    protected override void InitListener()
    {
        base.InitListener();
        scrollRect.AddReachCellListener(OnScrollReachCell);
        selectButton.Clicked.Add(OnSelectButtonClick);
    }

    /// <summary>
    /// Compares ids because the lookup may answer with another cannon's record; only a record with
    /// the asked id means unlocked. MenuCannonCard uses the same test.
    /// </summary>
    internal static bool IsUnlocked(int cannonId) => DataManager.GetUnlockedCannonData(cannonId).cannon_id == cannonId;

    void OnScrollReachCell(int cannonId)
    {
        SetupInfoCannon(cannonId);
        // The cannon in use is tested first, so it shows as selected without a look at its lock.
        var selectState = cannonId == selectingCannonId ? SelectState.Selected
            : IsUnlocked(cannonId) ? SelectState.WaitSelect
            : SelectState.Condition;
        SetupSelectState(selectState, cannonId);
        MenuAudio.OnCannonSelected();
    }

    void SetupSelectState(SelectState selectState, int cannonId)
    {
        // The button and the text exclude each other. The text is still filled while hidden, which
        // does no harm.
        selectButton.Node.SetActive(selectState == SelectState.WaitSelect);
        selectStateText.Node.SetActive(selectState != SelectState.WaitSelect);
        (selectStateText.Value, selectStateText.Color) = selectState == SelectState.Selected
            ? (LocalizeManager.menuUILocalize.selected, selectedColor)
            : (LocalizeManager.GetCannonLocalize(cannonId).unlock_condition, conditionColor);
    }

    void OnSelectButtonClick()
    {
        // The button lags behind a moving list, which may be on a locked cannon by now.
        if (!IsUnlocked(scrollRect.CurrentId))
            return;
        selectingCannonId = scrollRect.CurrentId;
        DataManager.SetUsingCannonData(selectingCannonId);
        // The list has not moved, so no cell is reported; the button has to be swapped for the
        // "selected" text here.
        SetupSelectState(SelectState.Selected, selectingCannonId);
        MenuAudio.OnUpgrade();
        DeviceVibrateManager.VibratePop();
    }
}
