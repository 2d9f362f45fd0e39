/*
 * Takes the player from a closed box to a collected bonus. OpenPopup stores the bonus and the
 * callback, SetupReward dresses the hidden reward, and Open brings in the box, the title and the
 * buttons in turn. A refusal or an unfinished video goes straight to Close with false. An earned
 * video goes through Credit, which changes the balance at once, and then Reveal, which plays the
 * flash, sends the items flying and closes with true. Kind steers both the look and the currency,
 * so what is shown and what is credited agree.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;
using static Tornelo.Foundation.CollectItemEffect<Tornelo.BattleModes.InGameCollectItemEffect>;

namespace Tornelo.BattleModes;

/// <summary>The box that a beaten boss leaves behind, which a video opens.</summary>
public sealed class InGameBossBonus : BattlePopup
{
    const float UnfoldSeconds = 0.45f;
    const float TitleDelay = 0.25f;
    const float ButtonDelay = 0.35f;
    const float LoseItDelay = 1.715f;
    const float FlashSeconds = 0.5f;
    const float RevealSeconds = 0.35f;

    /// <summary>How far into the reveal its sound comes.</summary>
    const float ChimeShare = 0.45f;
    const float AdmireSeconds = 1.8f;
    static readonly Vector2 ScatterRadius = new(140, 60);

    public Image fog = null!;
    public float fogAlpha = 0.9f;
    public float openDuration = 0.5f;
    public float closeDuration = 0.25f;
    public Node visibleRoot = null!;

    /// <summary>Its parent is the title bar.</summary>
    public Text title = null!;
    public Node specialBoxRoot = null!;
    public Text specialBoxMsg = null!;

    /// <summary>The flash in which the box opens.</summary>
    public Image fade = null!;
    public Node rewardRoot = null!;
    public Image bonusIcon = null!;
    public Image lightBg = null!;
    public Image currencyIcon = null!;
    public Text currencyNumber = null!;
    public Node buttonGroup = null!;
    public Button rewardedButton = null!;
    public Text getRewardText = null!;
    public Button loseItButton = null!;
    public Text loseText = null!;
    public List<RewardRes> rewardColors = [];

    Action<bool>? OnCloseClickListener;
    BossBonus coinGemEnergyBonus;

    public enum BonusType
    {
        Coin,
        Gem,
        Energy,
    }

    /// <summary>
    /// Tested in order: coins come before gems, and energy is the fallback, even for a bonus with
    /// nothing in it. Credit adds only the kind chosen here.
    /// </summary>
    BonusType Kind => coinGemEnergyBonus switch
    {
        { coins: > 0 } => BonusType.Coin,
        { gems: > 0 } => BonusType.Gem,
        _ => BonusType.Energy,
    };

    /// <summary>Once closed, the pop-up answers whether the bonus was received.</summary>
    public void OpenPopup(BossBonus coinGemEnergy, Action<bool> closeClickCallback)
    {
        if (!TryBeginOpening())
            return;
        (coinGemEnergyBonus, OnCloseClickListener) = (coinGemEnergy, closeClickCallback);
        // Must follow the assignment above, because Kind reads the stored bonus.
        SetupReward();
        var texts = LocalizeManager.inGameUILocalize.bossBonus;
        (title.Value, specialBoxMsg.Value) = (texts.boss_bonus, texts.special_box);
        (getRewardText.Value, loseText.Value) = (texts.get, texts.no_thank);
        InGameUIAudio.OnUIFade();
        Run(Open());
    }

    protected override void OnStart()
    {
        rewardedButton.Clicked.Add(OnRewardedClick);
        loseItButton.Clicked.Add(OnLoseClick);
    }

    void SetupReward()
    {
        // A kind without a look of its own borrows the first entry, so the list must not be empty.
        var look = rewardColors.Find(resource => resource.type == Kind) ?? rewardColors[0];
        var amounts = new Vector3(coinGemEnergyBonus.coins, coinGemEnergyBonus.gems, coinGemEnergyBonus.energy);
        (bonusIcon.Sprite, currencyIcon.Sprite) = (look.rewardSprite, look.currencySprite);
        lightBg.Color = look.lightColor;
        (currencyNumber.Color, currencyNumber.OutlineColor) = (look.numberColor, look.numberOutLineColor);
        // The length of the vector equals the amount only while a single currency is set: (0, 3,
        // 0) gives 3, but (3, 4, 0) would give 5. A bonus must therefore carry one kind.
        currencyNumber.Value = $"{(int)amounts.Length()}";
    }

    /// <summary>
    /// With the default durations the refusal shows about 2.8 seconds after the start: 0.5 for the
    /// box, then 0.25, 0.35 and 1.715.
    /// </summary>
    IEnumerable<Wait> Open()
    {
        var titleBar = title.Node.Parent!;
        foreach (var part in (Node[])[titleBar, specialBoxRoot, rewardRoot, rewardedButton.Node, loseItButton.Node])
            part.SetActive(false);
        fog.Alpha = 0;
        yield return Wait.Frame;

        visibleRoot.Scale = 1;
        fog.FadeTo(fogAlpha, openDuration / 2).RealTime();
        yield return specialBoxRoot.PopIn(openDuration);
        // Close does nothing unless the pop-up is opened, so the state is set before either button
        // can be pressed.
        state = PopupState.Opened;
        InGameUIAudio.OnArenaCompleted();
        yield return Wait.RealSeconds(TitleDelay);

        titleBar.Unfold(UnfoldSeconds);
        yield return Wait.RealSeconds(ButtonDelay);
        SetInteractable(true, rewardedButton, loseItButton);
        rewardedButton.Node.SetActive(true);
        // The refusal is still inactive inside the group at this point, so only the video button
        // is seen to unfold.
        buttonGroup.Unfold(UnfoldSeconds);
        yield return Wait.RealSeconds(LoseItDelay);
        loseItButton.Node.SetActive(true);
    }

    void OnRewardedClick()
    {
        // The opening may still have the other button to show, which could throw an earned reward away.
        StopRoutines();
        SetInteractable(false, rewardedButton, loseItButton);
        DeviceVibrateManager.VibratePop();
        AdsManager.ShowRewardedVideo(OnVideoEnded);
    }

    void OnVideoEnded(bool earned)
    {
        // An unfinished video forfeits the bonus; the buttons stay locked and there is no second
        // try.
        if (!earned)
        {
            Close(received: false);
            return;
        }

        // Saved before the box opens, so that quitting during the reveal loses nothing.
        Run(Reveal(Credit()));
        AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.BossBonus);
    }

    void OnLoseClick()
    {
        SetInteractable(false, rewardedButton, loseItButton);
        Close(received: false);
    }

    IEnumerable<Wait> Reveal(Gain gain)
    {
        yield return Wait.Frame;
        // The box shrinks while the flash brightens. Both take half a second, and only the flash
        // is waited for.
        specialBoxRoot.ScaleTo(PopMotion.Speck, FlashSeconds).Ease(Ease.InBack).RealTime();
        fade.Node.SetActive(true);
        fade.Alpha = 0;
        yield return fade.FadeTo(1, FlashSeconds).Ease(Ease.InSine).RealTime();

        // The box and buttons are swapped for the reward while the flash is fully opaque, which
        // hides the change.
        specialBoxRoot.SetActive(false);
        buttonGroup.SetActive(false);
        rewardRoot.PopIn(RevealSeconds);
        fade.FadeTo(0, RevealSeconds).Ease(Ease.OutSine).RealTime().OnComplete(() => fade.Node.SetActive(false));
        yield return Wait.RealSeconds(RevealSeconds * ChimeShare);
        InGameUIAudio.OnGetBonusItem();
        DeviceVibrateManager.VibratePop();
        // Waits out the rest of the reveal and then the time to admire it. The sound came after
        // 0.1575 seconds, so this lasts 0.1925 + 1.8, or 1.9925 seconds.
        yield return Wait.RealSeconds(RevealSeconds * (1 - ChimeShare) + AdmireSeconds);

        // Only the show: Credit has already changed the balance, and the flight merely runs from
        // the old value to the new one.
        CollectItem(gain.Cell, gain.From, gain.To, bonusIcon.Node.Position, ScatterRadius);
        Close(received: true);
    }

    /// <summary>
    /// Evaluated as the argument of Reveal, so the currency is added before that routine takes its
    /// first step. The old balance is read before the adding method runs, which gives the flight
    /// its starting number.
    /// </summary>
    Gain Credit()
    {
        var bonus = coinGemEnergyBonus;
        return Kind switch
        {
            BonusType.Coin => Add(ItemCellType.Coin, DataManager.nCoin, bonus.coins, DataManager.AddCoins),
            BonusType.Gem => Add(ItemCellType.Gem, DataManager.nGem, bonus.gems, DataManager.AddGems),
            _ => Add(ItemCellType.Energy, DataManager.nEnergy, bonus.energy, DataManager.AddEnergy),
        };

        static Gain Add(ItemCellType cell, int balance, int amount, Func<long, bool, int> add) =>
            new(cell, balance, add(amount, true));
    }

    void Close(bool received)
    {
        // The callback waits for the end of the fade. A call made before the box has opened or
        // after closing has begun is ignored.
        if (isOpened)
            FadeOut(closeDuration, () => OnCloseClickListener?.Invoke(received));
    }

    readonly record struct Gain(ItemCellType Cell, int From, int To);

    public sealed record RewardRes(
        BonusType type,
        Sprite rewardSprite,
        Sprite currencySprite,
        Color lightColor,
        Color numberColor,
        Color numberOutLineColor);
}
