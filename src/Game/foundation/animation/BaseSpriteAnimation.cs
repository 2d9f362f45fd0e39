/*
 * Steps through a list of frame ids and hands the matching sprite to UpdateRenderer, which
 * subclasses override to show it. The StartAnimation overloads store what to play and meet in
 * Begin, which rebuilds the lists, sets the state to Running and shows the first sprite. From then
 * on OnFrame counts the time down through UpdateFrame until a pass ends. The position indexes both
 * the id list and the duration list, so ConvertToList keeps the second at least as long as the
 * first.
 */
namespace Mirkan.Render2D;

/// <summary>Frame-by-frame animation on game time. A frame id is an index into <see cref="listSprite"/>.</summary>
public class BaseSpriteAnimation : Component
{
    public List<Sprite> listSprite = [];
    public bool _isLoop;
    public AniType aniType;
    public int startId;
    public int endId;
    public List<int> listFrameIds = [];
    public float frameDuration = 0.016f;
    /// <summary>
    /// Seconds for each position of the id list, not for each sprite. A start empties it and fills
    /// it evenly, so uneven durations have to be set after the start.
    /// </summary>
    public List<float> listFrameDuration = [];
    public AniState state;

    readonly Listeners OnEndAnimationListener = new();
    readonly Listeners OnEndLoopListener = new();
    Action? OnEndLoopCallbackListener;
    float timeRemain;
    int curIdInList;

    public enum AniType
    {
        /// <summary>
        /// The frames are the ids from the start id to the end id; every start turns this into a list.
        /// </summary>
        FromTo,
        ListId,
    }

    public enum AniState
    {
        Idle,
        Running,
    }

    /// <summary>The position in the frame list.</summary>
    public int curSpriteId => curIdInList;

    public virtual void AddEndAnimationListener(Action pListener) => OnEndAnimationListener.Add(pListener);

    public virtual void AddEndLoopListener(Action pListener) => OnEndLoopListener.Add(pListener);

    /// <summary>The callback runs once, at the end of the first pass, unless another start replaces it.</summary>
    public virtual void StartAnimation(
        int pStartId, int pEndId, float pDuration, bool isLoop, int startIdInList = 0, Action? endLoopCallback = null)
    {
        (aniType, startId, endId) = (AniType.FromTo, pStartId, pEndId);
        // The position counts within the range: ids 4 to 7 become the list 4, 5, 6, 7, and
        // position 2 begins with sprite 6.
        Begin(pDuration, isLoop, startIdInList, endLoopCallback);
    }

    public virtual void StartAnimation(Action? endloopCallback = null) =>
        Begin(frameDuration, _isLoop, 0, endloopCallback);

    public virtual void StartAnimation(List<int> frameIds, bool isLoop, Action? endloopCallback = null) =>
        StartAnimation(frameIds, frameDuration, isLoop, endloopCallback);

    /// <summary>
    /// The list is held, not copied, so the caller must leave it unchanged while it plays.
    /// </summary>
    public virtual void StartAnimation(
        List<int> frameIds, float pFrameDuration, bool isLoop, Action? endloopCallback = null)
    {
        (aniType, listFrameIds) = (AniType.ListId, frameIds);
        Begin(pFrameDuration, isLoop, 0, endloopCallback);
    }

    /// <summary>
    /// Leaves the sprite and the position as they are and raises no end listener; a callback still
    /// waiting is kept.
    /// </summary>
    public virtual void Stop() => state = AniState.Idle;

    /// <summary>Shows a sprite by its index, leaving the position and the state alone.</summary>
    public virtual void SetCurrendIdex(int index)
    {
        if (index >= 0 && index < listSprite.Count)
            UpdateRenderer(listSprite[index]);
    }

    /// <summary>
    /// Needs at least one frame id, since position 0 is read. The state stays as it was, so a
    /// running animation runs on from here.
    /// </summary>
    public virtual void ResetToFirstFrame()
    {
        ConvertToList();
        timeRemain = listFrameDuration[0];
        ShowAt(0);
    }

    protected override void OnStart()
    {
        ConvertToList();
        timeRemain = listFrameDuration[0];
    }

    protected override void OnFrame()
    {
        if (state == AniState.Running)
            UpdateFrame();
    }

    protected virtual void UpdateRenderer(Sprite pSprite) { }

    protected virtual void ConvertToList()
    {
        if (aniType == AniType.FromTo)
        {
            aniType = AniType.ListId;
            listFrameIds.Clear();
            for (var id = startId; id <= endId; id++)
                listFrameIds.Add(id);
        }

        // A list that is long enough is kept as it is. A shorter one is replaced whole: three
        // durations for four frames give way to four times frameDuration.
        if (listFrameDuration.Count >= listFrameIds.Count)
            return;
        listFrameDuration.Clear();
        while (listFrameDuration.Count < listFrameIds.Count)
            listFrameDuration.Add(frameDuration);
    }

    protected virtual void UpdateFrame()
    {
        timeRemain -= Clock.GameDelta;
        if (timeRemain >= 0)
            return;
        // Moves on by one frame at most in a call. The overshoot is carried over: with 0.004 left,
        // a step of 0.010 and frames of 0.016, the next frame gets 0.010.
        curIdInList = (curIdInList + 1) % listFrameIds.Count;
        timeRemain += listFrameDuration[curIdInList];
        // Position 0 is reached only by wrapping round, so it marks the end of a pass. An
        // animation that does not loop returns before ShowAt, which leaves its last sprite in view
        // while the position already reads 0.
        if (curIdInList == 0)
        {
            OnEndLoop();
            if (!_isLoop)
            {
                state = AniState.Idle;
                return;
            }
        }

        ShowAt(curIdInList);
    }

    /// <summary>
    /// Loop listeners hear of each finished pass, then the one-time callback runs, and the end
    /// listeners come last, only when the animation does not loop.
    /// </summary>
    protected virtual void OnEndLoop()
    {
        OnEndLoopListener.Raise();
        OnEndLoopCallbackListener?.Invoke();
        OnEndLoopCallbackListener = null;
        if (!_isLoop)
            OnEndAnimationListener.Raise();
    }

    void Begin(float secondsPerFrame, bool isLoop, int position, Action? callback)
    {
        (frameDuration, _isLoop, OnEndLoopCallbackListener, state) =
            (secondsPerFrame, isLoop, callback, AniState.Running);
        // Without this, ConvertToList would find the old list long enough and keep the previous
        // speed.
        listFrameDuration.Clear();
        ConvertToList();
        ShowAt(position);
    }

    void ShowAt(int position)
    {
        curIdInList = position;
        UpdateRenderer(listSprite[listFrameIds[position]]);
    }
}
