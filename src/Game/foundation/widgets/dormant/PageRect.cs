namespace MirkaUtils.UI;

/// <summary>A pager whose drags either turn its pages or are handed on to the lists inside the current page.</summary>
public sealed class PageRect : ScrollRectExtend
{
    readonly Listeners<PointerEvent> OnInitializePotentialDragListener = new();
    readonly Listeners<PointerEvent> OnScrollListener = new();
    PageState m_state;

    public enum PageState
    {
        Idle,
        ScrollInsideCurrentPage,
        ScrollPages,
    }

    public bool isHorizontalPage { get; set; }

    public PageState pageState => m_state;

    public bool isScrollInsidePage => m_state == PageState.ScrollInsideCurrentPage;

    public void AddInitializePotentialDragListener(Action<PointerEvent> pListener) =>
        OnInitializePotentialDragListener.Add(pListener);

    public void AddScrollListener(Action<PointerEvent> pListener) => OnScrollListener.Add(pListener);

    public void OnDragOnNoneScrollPage(PointerEvent eventData) => m_state = PageState.ScrollPages;

    /// <summary>A pager keeps the axes that it was built with.</summary>
    public override void InitOrientation() { }

    public override void OnPotentialDrag(PointerEvent e)
    {
        if (!isScrollInsidePage)
            base.OnPotentialDrag(e);
        OnInitializePotentialDragListener.Raise(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        var moved = Vector2.Abs(e.Delta);
        var turnsPages = isHorizontalPage ? moved.X >= moved.Y : moved.X <= moved.Y;
        m_state = turnsPages ? PageState.ScrollPages : PageState.ScrollInsideCurrentPage;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (isScrollInsidePage)
        {
            OnDraggingListener.Raise(e);
            return;
        }

        var before = Content.AnchoredPosition;
        base.OnDrag(e);
        if (isHorizontalPage)
            Content.AnchoredY = before.Y;
        else
            Content.AnchoredX = before.X;
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        m_state = PageState.Idle;
    }

    public override void OnScroll(PointerEvent e)
    {
        if (!isScrollInsidePage)
            base.OnScroll(e);
        OnScrollListener.Raise(e);
    }
}
