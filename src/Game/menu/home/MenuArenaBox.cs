/*
 * Displays the current chapter and animates its box in and out. SetupArena fills in the picture
 * and progress, while ShowArena and HideArena take the state from Hidden through Showing to
 * OnShown and back through Hidding. Each works only from its own resting state; at other times the
 * call is dropped and its callback never runs.
 */
using Quendra.Data;
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The current chapter's picture and progress on the home screen.</summary>
public sealed class MenuArenaBox : Component
{
    /// <summary>
    /// The box grows to this scale while it fades out, instead of shrinking back.
    /// </summary>
    const float LeavingScale = 1.5f;

    public Group canvasGroup = null!;
    public Image thumbnail = null!;
    public AreaLevelProgress areaLevel = null!;
    public Button areaBtn = null!;

    readonly Listeners OnAreaClickListener = new();

    public enum BoxState
    {
        Showing,
        OnShown,
        Hidding,
        Hidden,
    }

    public BoxState state { get; private set; } = BoxState.Hidden;

    public bool isHidden => state == BoxState.Hidden;

    public bool isOnShown => state == BoxState.OnShown;

    public void AddAreaClickListener(Action pListener) => OnAreaClickListener.Add(pListener);

    public void SetupArena(FightingArenaData fightingArenaData)
    {
        // The id is cast straight to ArenaType, so ids in the data must agree with the enum's
        // values.
        thumbnail.Sprite = MenuResourceLoader.GetArenaRes((ArenaType)fightingArenaData.arena_id).thumbnailSprite;
        areaLevel.SetupArena(fightingArenaData);
    }

    public void ShowArena(float durationScale, Action? callback)
    {
        if (!isHidden)
            return;
        state = BoxState.Showing;
        Node.SetActive(true);
        (canvasGroup.Alpha, Node.Scale) = (0, PopMotion.Speck);
        Node.ScaleTo(1, MenuSlide.Seconds * durationScale).Arriving();
        // Scale and fade get the same length, 0.7 seconds for a durationScale of 2, but only the
        // end of the fade completes the step.
        Fade(1, durationScale).OnComplete(() =>
        {
            state = BoxState.OnShown;
            callback?.Invoke();
        });
    }

    public void HideArena(Action? callback, float durationScale)
    {
        if (!isOnShown)
            return;
        state = BoxState.Hidding;
        Node.ScaleTo(LeavingScale, MenuSlide.Seconds * durationScale).Leaving();
        Fade(0, durationScale).OnComplete(() =>
        {
            // Both the node and the state are settled before the callback, so it may call
            // ShowArena at once. In the opposite order, the box it showed would be switched off
            // again.
            Node.SetActive(false);
            state = BoxState.Hidden;
            callback?.Invoke();
        });
    }

    protected override void OnStart() => areaBtn.Clicked.Add(OnAreaClickListener.Raise);

    Tween Fade(float alpha, float durationScale) =>
        canvasGroup.FadeTo(alpha, MenuSlide.Seconds * durationScale).Ease(Ease.InOutSine).RealTime();
}
