/*
 * Holds the speed and power cards, slides them in and out, and carries out their purchases. A
 * click on a card arrives at OnUpgradeClicked, which buys through LawManager, plays the sound,
 * refills both cards from UpgradeOffer and then raises the coin and upgrade events. The state runs
 * in a circle from Hidden through OnShowing, OnShow and OnHiding back to Hidden, and ShowBar and
 * HideBar each start from just one of these.
 */
using Tornelo.Foundation;
using Tornelo.GameData;
using static Tornelo.Menu.MenuBotInfoCard;

namespace Tornelo.Menu;

/// <summary>The upgrade panel at the bottom of the home screen.</summary>
public sealed class MenuBotv2 : Component
{
    const float HiddenMargin = 10;

    public RectNode root = null!;
    public MenuBotInfoCard speedCard = null!;
    public MenuBotInfoCard powerCard = null!;

    readonly Listeners OnCoinUpdateListener = new();
    readonly Listeners OnCannonPowerUpgradedListener = new();
    readonly Listeners OnCannonSpeedUpgradedListener = new();

    public enum BotState
    {
        OnShow,
        Hidden,
        OnShowing,
        OnHiding,
    }

    public BotState state { get; private set; } = BotState.Hidden;

    public bool isHidden => state == BotState.Hidden;

    public bool isShown => state == BotState.OnShow;

    /// <summary>
    /// Reads the buttons as the last SetupData left them, whereas the static CanUpgradeSpeed and
    /// CanUpgradePower compare the current coins with the current price.
    /// </summary>
    public bool CanUpgrade => speedCard.CanUpgrade || powerCard.CanUpgrade;

    public int upgradeCostMin => Math.Min(speedCard.UpgradeCost, powerCard.UpgradeCost);

    /// <summary>
    /// A tie goes to speed: at 300 coins each this is true.
    /// </summary>
    public bool IsUpgradeSpeedCheaper => speedCard.UpgradeCost <= powerCard.UpgradeCost;

    /// <summary>
    /// Below zero by the panel's own height plus the margin: a height of 200 gives -210. It is
    /// worked out on each use, so it follows a change of height.
    /// </summary>
    float HiddenY => -HiddenMargin - root.Height;

    public static bool CanUpgradeSpeed() => UpgradeOffer.Speed().IsAffordable;

    public static bool CanUpgradePower() => UpgradeOffer.Power().IsAffordable;

    public static void ProcessUpgradeSE(bool success)
    {
        if (success)
        {
            MenuAudio.OnUpgrade();
            DeviceVibrateManager.VibratePop();
        }
        else
        {
            MenuAudio.OnButtonClick();
        }
    }

    public void AddCoinUpdateListener(Action callback) => OnCoinUpdateListener.Add(callback);

    public void AddCannonPowerUpgradedListener(Action callback) => OnCannonPowerUpgradedListener.Add(callback);

    public void AddCannonSpeedUpgradedListener(Action callback) => OnCannonSpeedUpgradedListener.Add(callback);

    /// <summary>
    /// Both cards are filled together because they draw on the same coins: buying speed can make
    /// power too expensive.
    /// </summary>
    public void SetupData()
    {
        Fill(speedCard, UpgradeOffer.Speed());
        Fill(powerCard, UpgradeOffer.Power());
    }

    public void Refresh(bool updateCoin)
    {
        SetupData();
        if (updateCoin)
            OnCoinUpdateListener.Raise();
    }

    /// <param name="durationScale">Of the usual slide.</param>
    /// <param name="IsReallyVisible">Without it the panel counts as shown but stays below the screen.</param>
    public void ShowBar(float durationScale, bool IsReallyVisible)
    {
        // A call during a slide is ignored too, so two slides never run against each other from
        // here.
        if (!isHidden)
            return;
        state = BotState.OnShowing;
        Node.SetActive(true);
        SetupData();
        root.SlideY(IsReallyVisible ? 0 : HiddenY, MenuSlide.Seconds * durationScale)
            .Arriving()
            .OnComplete(() => state = BotState.OnShow);
    }

    /// <summary>Ignored, callback and all, unless the panel is fully shown.</summary>
    public void HideBar(Action? callback, float durationScale)
    {
        if (!isShown)
            return;
        state = BotState.OnHiding;
        root.SlideY(HiddenY, MenuSlide.Seconds * durationScale).Leaving().OnComplete(() =>
        {
            // The state is set before the callback runs, so the callback may call ShowBar at once.
            state = BotState.Hidden;
            Node.SetActive(false);
            callback?.Invoke();
        });
    }

    /// <summary>The upgraded events are raised for a refused purchase too.</summary>
    public void OnUpgradeClicked(AbilityType abilityType)
    {
        // Without this check an undefined value would buy speed, since everything but FirePower
        // takes that branch.
        if (!Enum.IsDefined(abilityType))
            return;
        var cannon = DataManager.usingCannonData;
        var isPower = abilityType == AbilityType.FirePower;
        ProcessUpgradeSE(isPower ? LawManager.UpgradeCannonPower(cannon) : LawManager.UpgradeCannonSpeed(cannon));
        // Comes after the purchase, so the cards show the next level's price, and before the
        // upgrade event, so its listeners find the cards up to date.
        Refresh(updateCoin: true);
        (isPower ? OnCannonPowerUpgradedListener : OnCannonSpeedUpgradedListener).Raise();
    }

    protected override void OnStart()
    {
        speedCard.AddUpgradeClickListener(OnUpgradeClicked);
        powerCard.AddUpgradeClickListener(OnUpgradeClicked);
    }

    /// <summary>
    /// Fills the cards again three frames after each activation, in addition to the immediate fill
    /// in ShowBar.
    /// </summary>
    protected override void OnEnable() => Run(SetupSoon());

    static void Fill(MenuBotInfoCard card, UpgradeOffer offer) =>
        card.Setup(offer.Title, offer.Info, offer.NextStep, offer.Cost, offer.IsAffordable);

    IEnumerable<Wait> SetupSoon()
    {
        yield return Wait.Frames(3);
        SetupData();
    }
}
