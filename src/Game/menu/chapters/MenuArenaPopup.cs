using MirkaUtils.UI;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The chapters as a snapping list; a cell's id is its <see cref="ArenaType"/>.</summary>
public sealed class MenuArenaPopup : MenuBasePopup
{
    public ScrollRectController scrollRect = null!;

    /// <summary>The scale of a far cell, and of the centred one.</summary>
    public Vector2 cellSize = new(0.5f, 1);
    public List<MenuArenaPopupCell> cells = [];
    public Text conditionText = null!;
    public Button enterButton = null!;

    readonly Listeners<ArenaType> OnAreaSelectedListener = new();
    int lastLeftCellId = -1;
    int lastRightCellId = -1;

    public void AddAreaSelectedListener(Action<ArenaType> pListener) => OnAreaSelectedListener.Add(pListener);

    public override void OpenPopup(Action? closeCallback)
    {
        if (!isClosed)
            return;
        title!.Node.SetActive(false);
        base.OpenPopup(closeCallback);
        scrollRect.ScrollToCell(DataManager.fightingArenaData.arena_id, force: true);
        // A list that was on that cell already reports nothing.
        ReachRoundCell(scrollRect.CurrentId);
    }

    /// <summary>Call right after opening, when the player first reaches a chapter.</summary>
    public void SetupNewAreaNews()
    {
        title!.Value = LocalizeManager.menuUILocalize.new_chapter_unlocked;
        title.Node.SetActive(true);
        MenuAudio.OnReceiveReward();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var cell in cells)
            cell.Node.Scale = ScrollScaleSupporter.ScaleAt(cellSize, float.MaxValue);
    }

    protected override void OnFrame() => UpdateCellByScroll();

    protected override void SetupSize() => StretchBody(canvasShare: 0.5f);

    protected override void InitListener()
    {
        base.InitListener();
        scrollRect.AddReachRoundCellListener(ReachRoundCell);
        scrollRect.AddReachCellListener(ReachRoundCell);
        enterButton.Clicked.Add(OnEnterClick);
    }

    void ReachRoundCell(int id)
    {
        if (cells.ElementAtOrDefault(id) is not { } cell)
            return;
        conditionText.Value = cell.unlockCondition;
        conditionText.Node.SetActive(cell.IsLocked);
        enterButton.Node.SetActive(!cell.IsLocked);
    }

    void UpdateCellByScroll()
    {
        var centre = scrollRect.currentFloatId;
        var (left, right) = ((int)(centre - 0.5f), Maths.CeilToInt(centre + 0.5f));
        if (left != lastLeftCellId || right != lastRightCellId)
        {
            (lastLeftCellId, lastRightCellId) = (left, right);
            for (var id = 0; id < cells.Count; id++)
                cells[id].Node.SetActive(id >= left && id <= right);
        }

        for (var id = left; id <= right && id < cells.Count; id++)
            cells[id].Node.Scale = ScrollScaleSupporter.ScaleAt(cellSize, MathF.Abs(id - centre));
    }

    void OnEnterClick()
    {
        // The button lags behind a moving list, which may be on a locked chapter by now.
        var cell = cells[scrollRect.CurrentId];
        if (cell.IsLocked)
            return;
        OnAreaSelectedListener.Raise(cell.areaType);
        OnCloseBtnClick();
        DeviceVibrateManager.VibratePop();
    }
}
