/*
 * Shows a list of entries with the first three in fixed medal cells and the rest in pooled rows
 * that are reused as the view moves. SetupData takes the caller's list, refills the medal cells,
 * sizes background and content, and places the rows. Each scroll event then works out which list
 * indexes are in or near the view, hides the rows that left and fills free ones for those that
 * entered; inview_minId and inview_maxId hold the range filled last. Reaching the bottom raises
 * the listeners and starts a wait, which SetupData or OnRequestDataError ends.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>
/// A board of any length: three medal rows, and below them only as many rows as the view and its margin hold.
/// </summary>
public sealed class PlayfabLeaderboardScroller : Component
{
    /// <summary>How far the setting bar slides before it is out of sight.</summary>
    public const float SettingBarTravel = 100;

    const int MedalCount = 3;

    public Node loadingText = null!;
    public RectNode settingBar = null!;
    public Func<PlayfabLeaderboardUICell> cellPrefab = null!;
    public ScrollView scrollRect = null!;
    public IReadOnlyList<PlayfabLeaderboardUICell> topThreeCells = [];
    public RectNode contentRoot = null!;
    public Image bodyBackground = null!;

    /// <summary>Stays in the view, in place of a background taller than <see cref="offsetBogyBgSize"/>.</summary>
    public RectNode bodyBgOptimize = null!;
    public float offsetBogyBgSize = 1580;

    /// <summary>At the middle of the fourth row.</summary>
    public RectNode normalCellRoot = null!;
    public Vector2 normalCellStartPos = new(20, 0);
    public float normalCellHeight = 96;
    public float marginUI = 32;

    /// <summary>Rows this far outside the view are still kept.</summary>
    public int paddingView = 96;

    readonly Listeners OnReachBottomListener = new();
    readonly List<PlayfabLeaderboardUICell> listCell = [];
    Vector2 lastScrollValue;
    Vector2 lastContentPos;
    IReadOnlyList<BoardEntry> mData = [];
    int inview_minId;
    int inview_maxId;
    /// <summary>
    /// Starts out waiting, so scrolling before the first SetupData raises no bottom listener.
    /// </summary>
    ScrollerState m_State = ScrollerState.WaitingData;

    public enum ScrollerState
    {
        Normal,
        WaitingData,
    }

    public ScrollerState curState
    {
        get => m_State;
        set
        {
            m_State = value;
            loadingText.SetActive(isWaitingData);
        }
    }

    public bool isWaitingData => m_State == ScrollerState.WaitingData;

    float BodyTop => bodyBackground.Rect.AnchoredY + contentRoot.AnchoredY;

    public static bool IsOutOfValue(int position, int minimum, int maximum) => position < minimum || position > maximum;

    public void AddReachBottomListener(Action listener) => OnReachBottomListener.Add(listener);

    public void RemoveReachBottomListener(Action listener) => OnReachBottomListener.Remove(listener);

    /// <summary>Shows the list itself, not a copy: call it again after each change.</summary>
    public void SetupData(IReadOnlyList<BoardEntry> list)
    {
        mData = list;
        curState = ScrollerState.Normal;
        UpdateData();
    }

    /// <summary>
    /// Ends the wait without touching the rows, so the next arrival at the bottom can ask again.
    /// </summary>
    public void OnRequestDataError() => curState = ScrollerState.Normal;

    public void ScrollToTop()
    {
        scrollRect.StopMovement();
        contentRoot.AnchoredY = 0;
        // From zero, a next value of exactly 0 does not count as reaching the bottom, while one
        // below 0 does.
        lastScrollValue = default;
    }

    public BoardEntry? CellDataOfPos(int position) => mData.FirstOrDefault(entry => entry.Position == position);

    protected override void OnStart() => scrollRect.Scrolled.Add(OnScrollChanged);

    protected override void OnLateFrame()
    {
        // With the body 200 below the top, the substitute stands at -200, rises with the content,
        // and stops at 0 once the body's top has left the view.
        if (bodyBgOptimize.IsActiveSelf)
            bodyBgOptimize.AnchoredY = MathF.Min(0, BodyTop);
    }

    static void Show(PlayfabLeaderboardUICell cell, BoardEntry entry) =>
        cell.SetupData(entry, highlight: entry.PlayerId == PlayfabLogin.OwnId);

    void OnScrollChanged(Vector2 position)
    {
        var (before, now) = (lastScrollValue.Y, position.Y);
        // Only the step onto or past the bottom counts: 0.2 to 0 does, and so does 0 to -0.1, but
        // -0.1 to -0.2 does not.
        var reachedBottom = (now <= 0 && before > 0) || (now < 0 && before >= 0);
        if (reachedBottom && OnReachBottomListener.Any && !isWaitingData)
        {
            OnReachBottomListener.Raise();
            curState = ScrollerState.WaitingData;
        }

        lastScrollValue = position;
        UpdateCellList();
        UpdateSettingBar();
    }

    void UpdateData()
    {
        foreach (var (index, cell) in topThreeCells.Index())
        {
            cell.Node.SetActive(index < mData.Count);
            if (index < mData.Count)
                Show(cell, mData[index]);
        }

        // The same range may hold other entries now, so every row is filled anew.
        UpdateCellVisible(0, -1);
        UpdateContentSize();
        UpdateCellList();
    }

    void UpdateContentSize()
    {
        var rows = normalCellStartPos.Y + normalCellHeight * Math.Max(0, mData.Count - MedalCount);
        var height = MathF.Abs(normalCellRoot.AnchoredY) + marginUI + rows;

        // A short board still fills the window.
        bodyBackground.Rect.Height = MathF.Max(height, scrollRect.Viewport.Height + bodyBackground.Rect.AnchoredY);
        bodyBackground.Enabled = height <= offsetBogyBgSize;
        bodyBgOptimize.SetActive(height > offsetBogyBgSize);
        contentRoot.Height = height + MathF.Abs(bodyBackground.Rect.AnchoredY);
    }

    void UpdateCellList()
    {
        var scrolled = normalCellRoot.AnchoredY + BodyTop;
        // Row 3 has its middle at the root, hence the half rows. With scrolled at 960, a view of
        // 960, and row height and padding of 96, first is 2.5 + 9 = 11.5, rounded up to 12, and
        // last is 3.5 + 21 = 24.5, cut to 24. A board with no more than the medal rows gives an
        // empty range and places nothing.
        var first = MathF.Ceiling(MedalCount - 0.5f + (scrolled - paddingView) / normalCellHeight);
        var last = MedalCount + 0.5f + (scrolled + scrollRect.Viewport.Height + paddingView) / normalCellHeight;
        var (minId, maxId) = (Math.Max(MedalCount, (int)first), Math.Min(mData.Count - 1, (int)last));
        if (minId <= maxId)
            UpdateCellVisible(minId, maxId);
    }

    void UpdateCellVisible(int minId, int maxId)
    {
        if (minId == inview_minId && maxId == inview_maxId)
            return;

        // Rows that left are hidden before any are asked for, so the loop below can reuse them:
        // going from 12-24 to 13-25, the row of 12 can become that of 25.
        foreach (var cell in listCell)
        {
            if (IsOutOfValue(cell.ListIndex, minId, maxId))
                cell.Node.SetActive(false);
        }

        for (var index = minId; index <= maxId; index++)
        {
            if (!IsOutOfValue(index, inview_minId, inview_maxId))
                continue;

            var cell = GetUnuseCell();
            cell.ListIndex = index;
            cell.rectTransform.AnchoredY = normalCellStartPos.Y - normalCellHeight * (index - MedalCount);
            Show(cell, mData[index]);
        }

        (inview_minId, inview_maxId) = (minId, maxId);
    }

    PlayfabLeaderboardUICell GetUnuseCell()
    {
        var cell = listCell.Find(made => !made.Node.IsActiveSelf);
        if (cell is null)
        {
            listCell.Add(cell = cellPrefab());
            normalCellRoot.AddChild(cell.Node);
        }

        // Active before it is returned, so the next search in the same pass does not find it
        // again.
        cell.Node.SetActive(true);
        return cell;
    }

    void UpdateSettingBar()
    {
        var content = contentRoot.AnchoredPosition;
        // The bar moves as far as the content did, between 0 and 100: from 80, a scroll of 40
        // takes it to 100, and 30 back to 70. It is also held to the content's own offset, so it
        // is fully back when the content is at the top.
        var slid = settingBar.AnchoredY + content.Y - lastContentPos.Y;
        settingBar.AnchoredY = Math.Clamp(MathF.Min(slid, content.Y), 0, SettingBarTravel);
        lastContentPos = content;
    }
}
