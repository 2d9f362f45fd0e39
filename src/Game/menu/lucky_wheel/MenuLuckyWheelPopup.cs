/*
 * Runs the lucky wheel's pop-up: it decides which start button shows, has the rotor spin, and pays
 * the prize. A click disables both buttons, then either spins at once or waits for a rewarded
 * video, and every way out ends by enabling them again. The rotor draws the slot and calls
 * OnLanded when it stops, where Pay writes prize and turn to the save before the buttons are
 * worked out afresh. If the pop-up is destroyed in mid-spin, OnDestroy pays instead.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>A few spins a day: a new player's first is free, the others cost a rewarded video.</summary>
public sealed class MenuLuckyWheelPopup : MenuRewardPopup
{
    /// <summary>
    /// Added to the player's own luck for a free spin: 0.3 becomes 0.5, and anything from 0.8 up is
    /// held at 1.
    /// </summary>
    const float FreeSpinLuck = 0.2f;
    const float CanvasShareOfHeight = 0.75f;
    static readonly Vector2 FlyRadius = new(60, 60);

    public MenuLuckyWheelRotor rotor = null!;
    public Button freeStartBtn = null!;
    public Text freeStartText = null!;
    public Button rewaStartBtn = null!;
    public Text rewardStartText = null!;

    readonly VideoRequest video = new();

    public static bool CanPlayRewardedVideo => AdsManager.IsRewardedVideoAvailable;

    static bool HasTurn => DataManager.luckyWheelData.CanUseItem;

    static float Luck => DataManager.playTrackingData.LuckyWheelProbability;

    Node TitleBar => title!.Node.Parent!;

    /// <summary>
    /// Free only while no turn has been used from the full store and the spins counted so far are
    /// below the configured number.
    /// </summary>
    public static bool IsHaveFreeWheel() => DataManager.luckyWheelData.IsFull
        && DataManager.playTrackingData.n_spin_lucky_wheel < RemoteConfigDataManager.luckyWheelData.n_free;

    public override void SetupLocalize()
    {
        var texts = LocalizeManager.menuUILocalize.luckyWheel;
        title!.Value = texts.lucky_wheel;
        freeStartText.Value = texts.start;
        rewardStartText.Value = texts.play;
    }

    public override void OnCloseBtnClick()
    {
        // The rotor also counts as rotating during its opening turn, so a close is ignored until
        // that is over.
        if (!rotor.IsRotating && !video.IsPending)
            base.OnCloseBtnClick();
    }

    public void OnFreeRotClicked()
    {
        DisableBtn();
        if (HasTurn)
            DoRotate(Maths.Clamp01(Luck + FreeSpinLuck), isByRewardedVideo: false);
        else
            UpdateButtonState();
    }

    public void OnRewaRotClicked()
    {
        // Disabled first, so that a second click can't start another video or spin while this one
        // is under way.
        DisableBtn();
        if (!HasTurn || !CanPlayRewardedVideo)
        {
            UpdateButtonState();
            return;
        }

        video.Show(earned =>
        {
            if (earned)
                DoRotate(Luck, isByRewardedVideo: true);
            else
                UpdateButtonState();
        });
    }

    public void DisableBtn() => freeStartBtn.Interactable = rewaStartBtn.Interactable = false;

    public void DoRotate(float probability, bool isByRewardedVideo) =>
        rotor.StartRotate(probability, slot => OnLanded(slot, isByRewardedVideo));

    public void UpdateButtonState()
    {
        var free = IsHaveFreeWheel();
        freeStartBtn.Node.SetActive(free);
        rewaStartBtn.Node.SetActive(!free);
        EnableButtons();
    }

    protected override void InitListener()
    {
        base.InitListener();
        freeStartBtn.Clicked.Add(OnFreeRotClicked);
        rewaStartBtn.Clicked.Add(OnRewaRotClicked);
    }

    /// <summary>
    /// A body 800 high on a canvas of 1280 becomes 800 + 0.75 * 480 = 1160 high.
    /// </summary>
    protected override void SetupSize() => StretchBody(CanvasShareOfHeight);

    protected override IEnumerable<Wait> DoOpen(float duration)
    {
        // The title unfolds with its bar instead of fading in.
        title!.KillTweens();
        title!.Alpha = 1;
        TitleBar.LocalScale = new(1, PopMotion.Speck, 1);
        UpdateButtonState();
        // Has to follow UpdateButtonState, which enables the buttons; they stay off until the
        // rotor's opening turn calls EnableButtons.
        DisableBtn();

        yield return Wait.Frames(3);
        rotor.Node.KillTweens();
        rotor.Node.LocalX = 0;
        rotor.Show(EnableButtons);
        TitleBar.ScaleY(1, duration).Springy();
        closeBtn.Node.ScaleTo(1, duration / 2).Delay(duration / 2).RealTime();
        GrowBody(duration);
    }

    // A game that is closed in mid-spin still owes the prize: a video may have been watched for it.
    protected override void OnDestroy()
    {
        // Target is set only between the start of a spin and its landing, so a prize that OnLanded
        // has paid is not paid again here.
        if (rotor.Target is { } owed && DataManager.IsAvailable)
            Pay(owed);
    }

    /// <summary>The prize and the turn that it cost reach the save in one write.</summary>
    static void Pay(MenuLuckyWheelSlot slot)
    {
        var (coins, gems, energy) = slot.coin_gem_energy;
        DataManager.AddCoins(coins, saveData: false);
        DataManager.AddGems(gems, saveData: false);
        DataManager.AddEnergy(energy, saveData: false);
        var tracking = DataManager.playTrackingData;
        // Counts free and video spins alike; IsHaveFreeWheel compares this number with the free
        // allowance.
        tracking.n_spin_lucky_wheel++;
        DataManager.UseLuckyWheelTurn();
        DataManager.UpdatePlayTrackingData(tracking);
    }

    void EnableButtons()
    {
        freeStartBtn.Interactable = true;
        rewaStartBtn.Interactable = HasTurn && CanPlayRewardedVideo;
    }

    void OnLanded(MenuLuckyWheelSlot slot, bool isByRewardedVideo)
    {
        Log.Write($"On Rotate finished: {slot.coin_gem_energy}");
        // Taken before Pay, because the flying gains need the balances from before the prize.
        var before = CurrentBalances;
        Pay(slot);
        // Must follow Pay, which changes the turns and the spin count that the choice of button
        // depends on.
        UpdateButtonState();
        FlyGains(before, rotor.slotPos, FlyRadius);
        AnalyticsUtils.LogLuckyWheel($"{(isByRewardedVideo ? "rewa" : "free")}_{slot.slot_name}");
        if (isByRewardedVideo)
            AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.LuckyWheel);
        MenuAudio.OnClaimReward();
    }
}
