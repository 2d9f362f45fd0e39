namespace MirkaUtils.UI;

/// <summary>
/// Makes the scroll view of its node come to rest on one of its equal cells. The cells have to stand as
/// <see cref="ScrollRectEditorSupport"/> puts them.
/// </summary>
public sealed class ScrollRectController : Component
{
    /// <summary>
    /// Pixels by which the list is pushed on, so that a glide does not creep through its last stretch.
    /// </summary>
    public const float Epsinol = 2;

    /// <summary>A glide's speed, in remaining distances a second.</summary>
    public const float mRatioV = 15;

    const int NoCell = -1;
    const float RestCells = 0.01f;
    const float FlickCellsPerSecond = 0.5f;

    /// <summary>Keeps a rounding error in the content's size from losing the last cell.</summary>
    const float CellCountSlack = 0.1f;

    public Node? mBackArrow;
    public Node? mNextArrow;
    public Vector2 mCellSize = new(240, 320);

    /// <summary>How close, in cells, the list has to come for <see cref="AddReachRoundCellListener"/>.</summary>
    public float roundCellSize = 0.25f;

    /// <summary>A flick turns one page instead of coasting.</summary>
    public bool isPage;

    readonly Listeners<int> OnReachCell = new();
    readonly Listeners<int> OnReachRoundCell = new();
    ScrollRectExtend? _scrollRect;
    int mForceTargetId = NoCell;
    int mIdPress;
    int lastRoundCellId;
    float unusedNotches;

    public enum FocusState
    {
        IDLE,
        WAIT_V_SLOW,
        UPDATE_FOCUS,
    }

    public FocusState mState { get; private set; }

    public ScrollRectExtend mScrollRect => _scrollRect ??= Node.Require<ScrollRectExtend>();

    public RectNode mContent => mScrollRect.Content;

    public RectNode mViewport => mScrollRect.Viewport;

    public bool IsHorizontal => mScrollRect.RunsHorizontally;

    public Vector2 CellSize => mCellSize;

    /// <summary>The nearest cell; a half goes to the even neighbour.</summary>
    public int CurrentId => Maths.RoundToInt(CurrentIdFloat);

    public float CurrentIdFloat => Math.Clamp(Offset / CellLength, 0, MaxId);

    public float currentFloatId => CurrentIdFloat;

    public int MaxId
    {
        get
        {
            var margin = (Along(mViewport.Size) - CellLength) % CellLength;
            var count = (int)((Along(mContent.Size) - margin) / CellLength + CellCountSlack);
            // The margins of a row in a wide view have room for whole cells, which are not there.
            return Math.Max(0, (IsHorizontal ? Math.Min(count, mContent.Children.Count) : count) - 1);
        }
    }

    public float mVelocityThreshold => CellLength;

    public float mDeltaPosThreshold => RestCells * CellLength;

    float CellLength => Along(mCellSize);

    float Speed => mScrollRect.Velocity.Length();

    /// <summary>The way that the content moves when the list goes on to the next cell.</summary>
    Vector2 Forward => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Pixels scrolled from the first cell.</summary>
    float Offset
    {
        get => Vector2.Dot(mContent.AnchoredPosition, Forward);
        set => mContent.AnchoredPosition =
            IsHorizontal ? new(-value, mContent.AnchoredY) : new(mContent.AnchoredX, value);
    }

    public void SetupCellSize(Vector2 size) => mCellSize = size;

    /// <summary>The list has stopped on a cell.</summary>
    public void AddReachCellListener(Action<int> pListener) => OnReachCell.Add(pListener);

    public void RemoveReachCellListener(Action<int> pListener) => OnReachCell.Remove(pListener);

    /// <summary>The list has come close to another cell; on its way to a given cell, only to that one.</summary>
    public void AddReachRoundCellListener(Action<int> pListener) => OnReachRoundCell.Add(pListener);

    public void RemoveReachRoundCellListener(Action<int> pListener) => OnReachRoundCell.Remove(pListener);

    public void ScrollBack() => GlideTo(CurrentId - 1);

    public void ScrollNext() => GlideTo(CurrentId + 1);

    /// <summary>Jumps when forced, else glides. No event follows when the list is on that cell already.</summary>
    public void ScrollToCell(int targetId, bool force)
    {
        if (targetId == CurrentId)
        {
            ShowArrows(targetId);
        }
        else if (!force)
        {
            GlideTo(targetId);
        }
        else if (IsCell(targetId))
        {
            mForceTargetId = targetId;
            Offset = targetId * CellLength;
            ShowArrows(targetId);
            StartGlide(forward: true);
        }
    }

    /// <summary>A cell a notch, counted from where the list is heading, so that quick notches add up.</summary>
    public void ScrollByWheel(float notches)
    {
        if (mScrollRect.IsDragging)
            return;
        unusedNotches += notches;
        var cells = (int)unusedNotches;
        unusedNotches -= cells;
        if (cells == 0)
            return;
        mForceTargetId = Math.Clamp(NearestTarget() - cells, 0, MaxId);
        mState = FocusState.UPDATE_FOCUS;
    }

    protected override void OnCreate()
    {
        mScrollRect.AddBeginDragListener(OnBeginDrag);
        mScrollRect.AddEndDragListener(OnEndDrag);
        OnReachCell.Add(ShowArrows);
        lastRoundCellId = CurrentId;
    }

    protected override void OnDisable()
    {
        // Switched off in mid-drag, the list never hears of the release.
        if (MathF.Abs(CurrentId - CurrentIdFloat) > RestCells)
            mState = FocusState.UPDATE_FOCUS;
    }

    protected override void OnFrame()
    {
        if (mState == FocusState.UPDATE_FOCUS)
            Focus();
        else if (mState == FocusState.WAIT_V_SLOW && Speed < mVelocityThreshold)
            mState = FocusState.UPDATE_FOCUS;
        ReportNearCell();
    }

    float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    bool IsCell(int id) => id >= 0 && id <= MaxId;

    /// <summary>The cell that the list was sent to, until it is the nearest one anyway.</summary>
    int NearestTarget()
    {
        if (mForceTargetId == CurrentId)
            mForceTargetId = NoCell;
        return mForceTargetId == NoCell ? CurrentId : mForceTargetId;
    }

    void OnBeginDrag(PointerEvent e)
    {
        mState = FocusState.IDLE;
        mIdPress = NearestTarget();
    }

    void OnEndDrag(PointerEvent e)
    {
        if (isPage && Speed > FlickCellsPerSecond * CellLength)
            FlickPage();
        else
            mState = Speed > mVelocityThreshold ? FocusState.WAIT_V_SLOW : FocusState.UPDATE_FOCUS;
    }

    void FlickPage()
    {
        mState = FocusState.IDLE;
        var target = NearestTarget();
        if (target != mIdPress)
        {
            mForceTargetId = target;
            StartGlide(forward: true);
            return;
        }

        var speed = mScrollRect.Velocity.X;
        if (speed == 0)
            return;
        mScrollRect.Velocity = default;
        GlideTo(CurrentId - MathF.Sign(speed));
    }

    void GlideTo(int id)
    {
        if (!IsCell(id))
            return;
        mForceTargetId = id;
        if (mState == FocusState.IDLE)
            StartGlide(forward: id > CurrentId);
    }

    void StartGlide(bool forward)
    {
        mState = FocusState.UPDATE_FOCUS;
        Offset += forward ? Epsinol : -Epsinol;
    }

    void Focus()
    {
        var target = IsHorizontal ? Math.Min(NearestTarget(), mContent.Children.Count - 1) : NearestTarget();
        // The view springs back from beyond its end, so a goal there would never be reached.
        var goal = Math.Clamp(target * CellLength, 0, MathF.Max(0, Along(mContent.Size - mViewport.Size)));
        var toGo = goal - Offset;
        if (MathF.Abs(toGo) < mDeltaPosThreshold)
        {
            (mState, mForceTargetId, Offset) = (FocusState.IDLE, NoCell, goal);
            mScrollRect.Velocity = default;
            OnReachCell.Raise(target);
            return;
        }

        mScrollRect.Velocity = Forward * toGo * mRatioV;
        // A push past the goal would keep a list of small cells trembling around it.
        Offset += Math.Clamp(toGo, -Epsinol, Epsinol);
    }

    void ReportNearCell()
    {
        var nearest = CurrentId;
        if (nearest == lastRoundCellId || MathF.Abs(nearest - CurrentIdFloat) >= roundCellSize)
            return;
        if (mForceTargetId != NoCell && mForceTargetId != nearest)
            return;
        lastRoundCellId = nearest;
        OnReachRoundCell.Raise(nearest);
    }

    void ShowArrows(int id)
    {
        mBackArrow?.SetActive(id > 0);
        mNextArrow?.SetActive(id < MaxId);
    }
}
