/*
 * Leads the player through the upgrade cards, driven by guideState. The guide goes from speed to
 * power to Finished, while a notice goes straight to Finished. Steps advance on the upgrade events
 * of MenuBotv2, or on a timer when the player cannot pay. Both ways end in CompleteTutorial, which
 * stores the completed flag and fades the overlay out.
 */
using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>
/// Points at the upgrade cards: as a guide through the first three purchases, or as a notice after repeated losses.
/// Only the card it points at can be clicked, so a step whose card the player cannot afford moves on by itself.
/// </summary>
public sealed class MenuUpgradeTutorial : Component
{
    const int GuidedSpeedLevels = 2;
    const float FadeSeconds = 0.5f;
    const float PauseSeconds = 0.5f;
    const float SkipSpeedSeconds = 1.5f;
    const float GiveUpSeconds = 1.25f;

    public Group canvasGroup = null!;
    public Node fog = null!;
    public Node guideUpgradeSpeed = null!;
    public Node guideUpgradePower = null!;
    public Text guideUpgradeSpeedText = null!;
    public Text guideUpgradePowerText = null!;
    public GuideMaskUI upgradeSpeedMask = null!;
    public GuideMaskUI upgradePowerMask = null!;
    public MenuBotv2 menuBot = null!;

    /// <summary>Purchases since the current step began.</summary>
    int countClick;

    public enum GuideState
    {
        Idle,
        OnGuideSpeedUpgrade,
        OnGuidePowerUpgrade,
        Finished,
        OnNoticeUpgrade,
    }

    public GuideState guideState { get; private set; }

    public bool IsOnGuideSpeedUpgrade => guideState == GuideState.OnGuideSpeedUpgrade;

    public bool IsOnGuidePowerUpgrade => guideState == GuideState.OnGuidePowerUpgrade;

    public bool IsOnNoticeUpgrade => guideState == GuideState.OnNoticeUpgrade;

    public void StartUpgradeTutorial()
    {
        Log.Write("Start upgrade tutorial");
        // Begin must come before Run: it activates the node and sets the step that the timer
        // remembers.
        Begin(GuideState.OnGuideSpeedUpgrade, atSpeed: true);
        if (!MenuBotv2.CanUpgradeSpeed())
            Run(DelayToAcceptSpeedUpgradeGuide());
    }

    public void StartNoticeUpgrade(bool isSpeed)
    {
        Log.Write("Start notice upgrade");
        // The notice points at one card, but an upgrade event from either of them ends it.
        Begin(GuideState.OnNoticeUpgrade, isSpeed);
        if (!(isSpeed ? MenuBotv2.CanUpgradeSpeed() : MenuBotv2.CanUpgradePower()))
            Run(DelayToCompletedNotice());
    }

    protected override void OnStart()
    {
        // Each upgrade event has two listeners, one for the guide and one for the notice. Each
        // tests the state first, so only the one in charge acts.
        menuBot.AddCannonSpeedUpgradedListener(OnSpeedUpgraded);
        menuBot.AddCannonPowerUpgradedListener(OnPowerUpgraded);
        menuBot.AddCannonSpeedUpgradedListener(OnUpgradeClicked);
        menuBot.AddCannonPowerUpgradedListener(OnUpgradeClicked);
        guideUpgradeSpeedText.Value = LocalizeManager.upgradeLocalize.guide_upgrade_speed;
        guideUpgradePowerText.Value = LocalizeManager.upgradeLocalize.guide_upgrade_power;
    }

    void Begin(GuideState step, bool atSpeed)
    {
        Node.SetActive(true);
        fog.SetActive(true);
        canvasGroup.FadeTo(1, FadeSeconds).Ease(Ease.InSine).RealTime();
        guideUpgradeSpeed.SetActive(atSpeed);
        guideUpgradePower.SetActive(!atSpeed);
        var (lit, other) = atSpeed ? (upgradeSpeedMask, upgradePowerMask) : (upgradePowerMask, upgradeSpeedMask);

        // Left over from an earlier guide, the other mask would cover the card that is pointed at.
        other.Node.SetActive(false);
        other.SetAlpha(0);
        // Starts from transparent, as the mask may have kept its alpha from an earlier guide.
        lit.SetAlpha(0);
        lit.FadeIn(0);
        (guideState, countClick) = (step, 0);
    }

    void OnSpeedUpgraded()
    {
        // Moves on after the second purchase, or sooner when the coins run out: with enough for
        // one level only, the first purchase already leads to the power card.
        if (IsOnGuideSpeedUpgrade && (++countClick >= GuidedSpeedLevels || !MenuBotv2.CanUpgradeSpeed()))
            ChangeToPowerUpgradeGuide();
    }

    void OnPowerUpgraded()
    {
        if (IsOnGuidePowerUpgrade)
            CompleteTutorial();
    }

    void OnUpgradeClicked()
    {
        if (IsOnNoticeUpgrade)
            CompleteTutorial();
    }

    /// <summary>
    /// What follows depends on the coins. With 0 the tutorial completes at once, with 50 against a
    /// price of 100 the power card is shown for 1.25 s first, and with 100 it waits for the
    /// purchase.
    /// </summary>
    void ChangeToPowerUpgradeGuide()
    {
        (guideState, countClick) = (GuideState.OnGuidePowerUpgrade, 0);
        guideUpgradeSpeed.SetActive(false);
        // The power hint appears only from this callback, so the two hints do not overlap.
        upgradeSpeedMask.FadeOut(0, () => guideUpgradePower.SetActive(true));
        upgradePowerMask.FadeIn(PauseSeconds);
        if (DataManager.nCoin <= 0)
            CompleteTutorial();
        else if (!MenuBotv2.CanUpgradePower())
            Run(DelayToCompletedGuide());
    }

    /// <summary>
    /// Ends guide and notice alike, so a notice also marks the guide as completed. The state
    /// changes at once, though the overlay stays for about a second more: 0.5 s of delay and 0.5 s
    /// of fade.
    /// </summary>
    void CompleteTutorial()
    {
        guideState = GuideState.Finished;
        FadeOut(PauseSeconds);
        DataManager.tutorialData.is_guide_uprade_completed = true;
        DataManager.UpdateTutorialData(DataManager.tutorialData);
    }

    void FadeOut(float delay) => canvasGroup.FadeTo(0, FadeSeconds).Delay(delay).RealTime().OnComplete(() =>
    {
        Node.SetActive(false);
        fog.SetActive(false);
    });

    /// <summary>
    /// Goes through OnSpeedUpgraded rather than straight to the power card, because that checks the
    /// coins again: a player who has bought nothing but can pay by now stays on the speed card.
    /// </summary>
    IEnumerable<Wait> DelayToAcceptSpeedUpgradeGuide() => UnlessMovedOn(SkipSpeedSeconds, OnSpeedUpgraded);

    IEnumerable<Wait> DelayToCompletedGuide() => UnlessMovedOn(GiveUpSeconds, CompleteTutorial);

    IEnumerable<Wait> DelayToCompletedNotice() => UnlessMovedOn(GiveUpSeconds, CompleteTutorial);

    /// <summary>
    /// Runs moveOn only if the step is still the one in which the wait began. If the player buys
    /// 0.8 s into a notice, the state is Finished by 1.25 s and nothing more happens.
    /// </summary>
    IEnumerable<Wait> UnlessMovedOn(float seconds, Action moveOn)
    {
        var step = guideState;
        yield return Wait.RealSeconds(seconds);
        if (guideState == step)
            moveOn();
    }
}
