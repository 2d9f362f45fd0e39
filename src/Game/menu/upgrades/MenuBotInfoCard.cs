/*
 * Shows an ability's level, gain and price, and raises a click event with its type. The owner
 * calls Setup with fresh values after each change, and Setup also decides whether the button works
 * and whether the light and arrow move. The purchase itself is left to the listeners.
 */
using Quendra.Localize;
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>One ability of the cannon, with the button that buys its next level.</summary>
public sealed class MenuBotInfoCard : Component
{
    const string Info_Format = "{0}<color=#00FF00>{1}</color>";
    /// <summary>
    /// Reported as the price until Setup has run. The unset field holds 0, which would make an
    /// empty card look like the cheapest.
    /// </summary>
    const int CostWithoutData = 10000;
    const float PulseSeconds = 0.5f;
    const float PulseRestSeconds = 0.75f;
    static readonly Vector3 PulseStretch = new(-0.15f, 0.215f, 0);

    public AbilityType type;
    public Text titleText = null!;
    public Text infoText = null!;
    public Button upgradeBtn = null!;
    public Text upgradeBtnText = null!;
    public ObjectNumberUI upgradeNumber = null!;
    public MoveFromTo? buttonLight;
    public Particles upgradeParticle = null!;
    public Node upgradeArrow = null!;

    readonly Listeners<AbilityType> OnUpgradeClickListener = new();
    int m_upgradeCost;
    bool haveData;

    public enum AbilityType
    {
        FireSpeed,
        FirePower,
    }

    /// <summary>
    /// Reflects the last Setup: coins gained or spent since then count only after the next one.
    /// </summary>
    public bool CanUpgrade => upgradeBtn.Interactable;

    public int UpgradeCost => haveData ? m_upgradeCost : CostWithoutData;

    public void AddUpgradeClickListener(Action<AbilityType> callback) => OnUpgradeClickListener.Add(callback);

    public void Setup(string title, string info, string extraInfo, int upgradeCost, bool allowUpgrade)
    {
        (haveData, m_upgradeCost) = (true, upgradeCost);
        upgradeBtnText.Value = LocalizeManager.upgradeLocalize.upgrade;
        titleText.Value = title;
        // With the info "5 bps " and the extra "(+1)" the card reads "5 bps (+1)", the gain in
        // green.
        infoText.Value = string.Format(Info_Format, info, extraInfo);
        upgradeNumber.UpdateNumber(upgradeCost);
        upgradeBtn.Interactable = allowUpgrade;
        // The pulse restarts itself on completion, so without this each Setup would add another
        // one. The scale is reset because a pulse may be stopped halfway.
        upgradeArrow.KillTweens();
        upgradeArrow.Scale = 1;
        if (allowUpgrade)
        {
            buttonLight?.StartMove(isLoop: true);
            StartScaleArrow();
        }
        else
        {
            buttonLight?.StopMove();
        }
    }

    public void OnUpgradeClicked()
    {
        OnUpgradeClickListener.Raise(type);
        upgradeParticle.Play();
    }

    /// <summary>
    /// Calls itself when a pulse ends, which makes a round of 0.75 s rest and 0.5 s stretch until
    /// the arrow's tweens are killed.
    /// </summary>
    public void StartScaleArrow()
    {
        upgradeArrow.Scale = 1;
        upgradeArrow.PunchScale(PulseStretch, PulseSeconds)
            .Delay(PulseRestSeconds)
            .Ease(Ease.InSine)
            .RealTime()
            .OnComplete(StartScaleArrow);
    }

    protected override void OnStart() => upgradeBtn.Clicked.Add(OnUpgradeClicked);
}
