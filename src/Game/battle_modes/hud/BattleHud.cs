using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The counters, bars and warnings that the story and the survival display have in common.</summary>
public abstract class BattleHud : Component
{
    protected const float SlideSeconds = 0.35f;

    // A level bar that shows no more than this is not worth filling up for the boss.
    const float BarelyBegun = 0.1f;
    const float NearlyFull = 0.96f;
    const float FullBarSeconds = 0.215f;
    const float WarningShare = 0.75f;

    public BlinkScaleObjectNumber coinNumber = null!;
    public BlinkScaleObjectNumber scoreNumber = null!;

    // On screen at anchored position 0; the left one hides upward, the right one to the right.
    public RectNode topLeft = null!;
    public RectNode topRight = null!;
    public InGameLevelPercentUI levelPercent = null!;
    public Group levelPercentCanvasGroup = null!;
    public InGameBossHPPercentUI bossHpPercent = null!;
    public InGameBossFightUI bossFightUI = null!;
    public InGameWarningBorder bossWarningBorder = null!;
    public InGameWarningBorder freezeWarning = null!;
    public InGameItemOperatingState itemOperatingState = null!;

    public Vector3 scorePos => scoreNumber.Node.Position;
    public Vector3 stateCoinPos => coinNumber.Node.Position;

    public void UpdateCoin(int n) => coinNumber.SetNumber(n, 1);

    public void UpdateScoreNumber(int n) => scoreNumber.SetNumber(n, 1);

    public void UpdateLevelPercent(float percent) =>
        levelPercent.UpdateFiller(percent, immediate: false, isLastFill: false);

    public void UpdateBossHpPercent(float percent, int extraHpId) =>
        bossHpPercent.UpdateFiller(percent, extraHpId, immediate: false);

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

    public void ResetSetup(bool isFightBossAtStart)
    {
        levelPercent.Node.SetActive(!isFightBossAtStart);
        bossHpPercent.Node.SetActive(isFightBossAtStart);
        levelPercent.UpdateFiller(0, immediate: true, isLastFill: false);
        bossHpPercent.UpdateFiller(1, extraHpId: -1, immediate: true);
    }

    public void ShowUI(bool isFightBossAtStart)
    {
        ResetSetup(isFightBossAtStart);
        topLeft.SetActive(true);
        topRight.SetActive(true);
        levelPercentCanvasGroup.Node.SetActive(true);
        SlidePanels(0, 0);
        FadeProgress(shown: true);
    }

    public void HideUI()
    {
        SlidePanels(topLeft.Height, topRight.Width);
        HideProgress();
    }

    public void HideProgress() => FadeProgress(shown: false);

    public void ChangeToBossFight(float duration) => Run(DoChangeToBossFight(duration));

    void SlidePanels(float leftY, float rightX)
    {
        topLeft.SlideY(leftY, SlideSeconds).Ease(Ease.InOutBack).RealTime();
        topRight.SlideX(rightX, SlideSeconds).Ease(Ease.InOutBack).RealTime();
    }

    void FadeProgress(bool shown)
    {
        var group = levelPercentCanvasGroup;
        group.KillTweens();
        group.Enabled = true;
        group.FadeTo(shown ? 1 : 0, SlideSeconds).Ease(Ease.InOutBack).RealTime().OnComplete(() =>
        {
            group.Enabled = false;
            group.Node.SetActive(shown);
        });
    }

    IEnumerable<Wait> DoChangeToBossFight(float duration)
    {
        if (levelPercent.percent > BarelyBegun)
        {
            levelPercent.UpdateFiller(1, immediate: false, isLastFill: true);
            Run(CheckLevelPercentFillingDone());
        }
        else
        {
            levelPercent.Node.SetActive(false);
        }

        bossFightUI.ShowFightBoss();
        freezeWarning.TurnOff();
        bossWarningBorder.TurnOn();
        yield return Wait.GameSeconds(WarningShare * duration);
        yield return Wait.Until(() => levelPercent.percent < NearlyFull || !IsLevelBarMoving);
        yield return Wait.GameSeconds((1 - WarningShare) * duration);

        bossHpPercent.Node.SetActive(true);
        bossWarningBorder.TurnOff();
        UpdateBossHpPercent(1, extraHpId: -1);
    }

    // A hidden bar gets no frames, so it would never arrive.
    bool IsLevelBarMoving => levelPercent.IsFilling && levelPercent.IsRunning;

    IEnumerable<Wait> CheckLevelPercentFillingDone()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => !IsLevelBarMoving);
        yield return Wait.GameSeconds(FullBarSeconds);
        levelPercent.Node.SetActive(false);
    }
}
