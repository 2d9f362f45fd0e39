/*
 * Sets up and plays the opening of the offline coin pop-up. SetupCollectComponents first puts the
 * parts in their hidden starting state, then DoOpen dims the background, runs DoShowRewardInfo for
 * the title, picture and count, and finally DoShowCollectGroup for the choices. That last step
 * moves the state to Opened, without which ClosePopup does nothing.
 */
using Mirkan.DeviceInput;
using MirkaUtils.UI;
using Tornelo.Foundation;
using Tornelo.Online;

namespace Tornelo.Menu;

// The opening: the title, the picture, the amount counting up, then the choices one by one.
public sealed partial class MenuOffCoinPopup
{
    /// <summary>Seconds that one part takes to appear; the pauses are shares of it.</summary>
    const float Beat = 0.35f;
    const float CountDelaySeconds = 0.25f;
    const float CountSeconds = 0.45f;
    /// <summary>
    /// Share of the count that must pass before the number changes again, which limits it to about
    /// twenty changes.
    /// </summary>
    const float CountStep = 0.05f;
    const float AdmireSeconds = 1;

    /// <summary>The head start of the doubling offers over the plain choice.</summary>
    const float OfferSeconds = 0.8f;

    public RectNode titleBar = null!;

    /// <summary>Where the title bar comes to rest.</summary>
    public float titleY;
    public Node rewardBasePlace = null!;
    public Node rewardLight = null!;
    public Node rewardIcon = null!;
    public Group coinGroup = null!;
    public Number coinNumber = null!;

    Image FogImage => fog.Node.Require<Image>();

    static ButtonMultiTargetGraphicsSetup PulseOf(Button button) =>
        button.Node.Require<ButtonMultiTargetGraphicsSetup>();

    static void Shrink(params ReadOnlySpan<Node> parts)
    {
        foreach (var part in parts)
        {
            part.Scale = PopMotion.Speck;
            part.SetActive(false);
        }
    }

    void SetupCollectComponents(bool allowRewardedVideo)
    {
        FogImage.Alpha = 0;
        // The title starts at half its resting height and DoShowRewardInfo slides it the rest: for
        // a titleY of 400, from 200 to 400.
        titleBar.AnchoredY = titleY / 2;
        Shrink(titleBar, rewardBasePlace, rewardLight, rewardIcon);
        rewardLight.LocalScale = new(1, PopMotion.Speck, 1);
        coinNumber.numberValue = 0;
        (coinGroup.Enabled, coinGroup.Alpha) = (true, 0);
        coinGroup.Node.SetActive(false);

        rewardedVideoBtn.Interactable = allowRewardedVideo;
        // A missing video shows the icon only when the player is offline. Online, the button is
        // merely disabled.
        noInternetIcon.Node.SetActive(!allowRewardedVideo && !AnalyticsUtils.IsOnline);
        freeX2Btn.Interactable = normalButton.Interactable = true;
        gemButton.Interactable = canUseGem;
        // The pop-up is reused, so a pulse started by an earlier opening is stopped here.
        PulseOf(rewardedVideoBtn).StopInteractEffect();
        PulseOf(freeX2Btn).StopInteractEffect();
        Shrink(rewardedVideoBtn.Node, freeX2Btn.Node, gemButton.Node);
        collectText.Alpha = normalButton.Target!.Alpha = 0;
        // OnCloseBtnClick tests whether this node is active, so hiding it also blocks closing
        // until the last step of the opening.
        normalButton.Node.SetActive(false);
    }

    IEnumerable<Wait> DoOpen(int nBonusCoin, bool allowFreeCollect)
    {
        yield return Wait.Frame;
        MenuAudio.OnPopupOpen();
        FogImage.FadeTo(fogAlpha, Beat).RealTime();
        yield return Wait.RealSeconds(0.75f * Beat);
        yield return Run(DoShowRewardInfo(nBonusCoin));
        yield return Wait.RealSeconds(AdmireSeconds);
        // ClosePopup removes the listener under the same flag, so allowBackPress must not change
        // in between.
        if (allowBackPress)
            BackPressEvent.AddSwallowBackPressListener(OnCloseBtnClick);
        yield return Run(DoShowCollectGroup(allowFreeCollect));
    }

    IEnumerable<Wait> DoShowRewardInfo(int nBonusCoin)
    {
        yield return titleBar.PopIn(0.9f * Beat);
        titleBar.SlideY(titleY, Beat).Ease(Ease.InSine).RealTime();
        yield return Wait.RealSeconds(Beat / 2);
        rewardIcon.PopIn(Beat);
        yield return Wait.RealSeconds(Beat / 2);
        // Not waited for, so the count overlaps what follows. It needs about 0.95 seconds (0.25 +
        // 0.25 + 0.45), and the choices come about 1.18 seconds from here, after it has ended.
        Run(DoShowCoin(nBonusCoin, CountDelaySeconds));
        yield return Wait.RealSeconds(Beat / 2);
    }

    IEnumerable<Wait> DoShowCoin(int nBonusCoin, float delay)
    {
        yield return Wait.RealSeconds(delay);
        coinGroup.Node.SetActive(true);
        coinGroup.FadeTo(1, Beat).Springy().OnComplete(() => coinGroup.Enabled = false);
        yield return Wait.RealSeconds(0.72f * Beat);
        var shown = 0f;
        yield return this.Animate(0, 1, CountSeconds, Count).Ease(Ease.Linear).RealTime();
        // The last step may fall short of the end, so the exact amount is set here.
        coinNumber.numberValue = nBonusCoin;

        void Count(float share)
        {
            if (share - shown < CountStep)
                return;
            shown = share;
            // The fraction is cut off: a share of 0.0625 of 200 coins is 12.5 and shows 12. Max
            // keeps the number from running backwards.
            coinNumber.numberValue = Math.Max(coinNumber.numberValue, (int)(nBonusCoin * share));
        }
    }

    IEnumerable<Wait> DoShowCollectGroup(bool canGetFreeX2)
    {
        // Just one of the two doubling buttons appears; the other stays inactive, as
        // SetupCollectComponents left it.
        var first = canGetFreeX2 ? freeX2Btn : rewardedVideoBtn;
        // Set before the first button appears. Any later, a quick press could pay the coins while
        // ClosePopup still refused to close.
        state = State.Opened;
        yield return first.Node.PopIn(Beat);
        if (first.Interactable)
            PulseOf(first).ActiveInteractEffect();
        yield return gemButton.Node.PopIn(Beat);
        // With neither offer available, the plain choice comes without the extra wait.
        if (first.Interactable || gemButton.Interactable)
            yield return Wait.RealSeconds(OfferSeconds);
        normalButton.Node.SetActive(true);
        normalButton.Target!.FadeTo(1, Beat);
        collectText.FadeTo(1, Beat);
    }
}
