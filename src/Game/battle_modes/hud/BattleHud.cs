/*
 * Passes numbers, item states and the freeze warning to their widgets, and moves the shared panels
 * in and out. ShowUI and HideUI use the same two helpers with opposite targets: SlidePanels for
 * the corners and FadeProgress for the level's progress. Both run on SlideSeconds, so the parts
 * arrive and leave together.
 */
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The counters and warnings that the story and the survival display have in common.</summary>
public abstract class BattleHud : Component
{
    protected const float SlideSeconds = 0.35f;

    public BlinkScaleObjectNumber coinNumber = null!;
    public BlinkScaleObjectNumber gemNumber = null!;
    public BlinkScaleObjectNumber scoreNumber = null!;

    // On screen at anchored position 0; the left one hides upward, the right one to the right.
    public RectNode topLeft = null!;
    public RectNode topRight = null!;
    public Group levelPercentCanvasGroup = null!;
    public InGameWarningBorder freezeWarning = null!;
    public InGameItemOperatingState itemOperatingState = null!;

    /// <summary>
    /// Read from the node at each call, so a kept copy goes stale once the node moves.
    /// </summary>
    public Vector3 scorePos => scoreNumber.Node.Position;
    public Vector3 stateCoinPos => coinNumber.Node.Position;

    public void UpdateCoin(int n) => coinNumber.SetNumber(n, 1);

    public void UpdateGem(int n) => gemNumber.SetNumber(n, 1);

    public void UpdateScoreNumber(int n) => scoreNumber.SetNumber(n, 1);

    public void SetEnviWarningFreezeChange(bool isFreeze)
    {
        if (isFreeze)
            freezeWarning.TurnOn();
        else
            freezeWarning.TurnOff();
    }

    public void OnItemActived(ItemType type) => itemOperatingState.OnItemActived(type);

    public void OnItemFinished(ItemType type) => itemOperatingState.OnItemFinished(type);

    public void OnItemStateUpdated(ItemType type, float value, float valueMax) =>
        itemOperatingState.OnItemStateUpdated(type, value, valueMax);

    public virtual void ShowUI(bool isFightBossAtStart)
    {
        topLeft.SetActive(true);
        topRight.SetActive(true);
        // A finished hide has switched this node off, so it must be on before the fade in starts.
        levelPercentCanvasGroup.Node.SetActive(true);
        SlidePanels(0, 0);
        FadeProgress(shown: true);
    }

    public void HideUI()
    {
        // Each panel moves by its own size: a left one 120 high goes to Y 120, a right one 300
        // wide to X 300. They stay active out there, unlike the progress.
        SlidePanels(topLeft.Height, topRight.Width);
        HideProgress();
    }

    /// <summary>
    /// Takes away the progress alone and leaves the corner panels in place.
    /// </summary>
    public void HideProgress() => FadeProgress(shown: false);

    void SlidePanels(float leftY, float rightX)
    {
        topLeft.SlideY(leftY, SlideSeconds).Ease(Ease.InOutBack).RealTime();
        topRight.SlideX(rightX, SlideSeconds).Ease(Ease.InOutBack).RealTime();
    }

    void FadeProgress(bool shown)
    {
        var group = levelPercentCanvasGroup;
        // A hide still under way would otherwise go on against the new fade, and its ending could
        // switch the node off after a show.
        group.KillTweens();
        // The node takes its final active state only at the end, so a fade out stays visible to
        // its last moment.
        group.FadeBriefly(shown ? 1 : 0, SlideSeconds, Ease.InOutBack, () => group.Node.SetActive(shown));
    }
}
