namespace MirkaUtils.UI;

/// <summary>
/// Hands the drags that do not turn a pager's pages to the lists of its current page, which must not catch the
/// pointer themselves.
/// </summary>
public sealed class PageRectController : Component
{
    public PageRect m_Page = null!;
    public ScrollRectController m_ScrollController = null!;
    public ScrollRectEditorSupport m_EditorSupport = null!;
    public bool isHorizontalPage = true;
    public List<PageInfo> listPage = [];

    public void SetupSize(Vector2 pViewSize, bool resetContentPos)
    {
        m_Page.Rect.Size = pViewSize;
        m_ScrollController.SetupCellSize(pViewSize);
        m_EditorSupport.SetupFitchChildSize(pViewSize);
        m_EditorSupport.SetupAll(resetContentPos);
    }

    public IReadOnlyList<ScrollView> CurListScrollChild() =>
        listPage.Find(page => page.pageId == m_ScrollController.CurrentId)?.listScrollRect ?? [];

    /// <summary>Takes the movement along the paging axis out of the event.</summary>
    public PointerEvent RebuildEventData(PointerEvent pEventData)
    {
        pEventData.Delta *= isHorizontalPage ? Vector2.UnitY : Vector2.UnitX;
        return pEventData;
    }

    protected override void OnCreate()
    {
        m_Page ??= Node.Require<PageRect>();
        m_ScrollController ??= Node.Require<ScrollRectController>();
        m_EditorSupport ??= Node.Require<ScrollRectEditorSupport>();
        m_Page.isHorizontalPage = isHorizontalPage;
    }

    protected override void OnStart()
    {
        m_Page.AddInitializePotentialDragListener(e => Forward(e, list => list.OnPotentialDrag(e)));
        m_Page.AddBeginDragListener(OnBeginDrag);
        m_Page.AddDraggingListener(e => Forward(e, list => list.OnDrag(e)));
        m_Page.AddEndDragListener(e => Forward(e, list => list.OnEndDrag(e)));
        m_Page.AddScrollListener(e => Forward(e, list => list.OnScroll(e)));
    }

    void OnBeginDrag(PointerEvent e)
    {
        if (CurListScrollChild().Count == 0)
            m_Page.OnDragOnNoneScrollPage(e);
        Forward(e, list => list.OnBeginDrag(e));
    }

    void Forward(PointerEvent e, Action<ScrollView> handOn)
    {
        if (!m_Page.isScrollInsidePage)
            return;
        var delta = e.Delta;
        RebuildEventData(e);
        foreach (var list in CurListScrollChild())
            handOn(list);
        e.Delta = delta;
    }

    public sealed class PageInfo
    {
        /// <summary>The page's cell in the pager.</summary>
        public int pageId;
        public List<ScrollView> listScrollRect = [];
    }
}
