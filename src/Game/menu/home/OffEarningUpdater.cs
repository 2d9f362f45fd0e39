/*
 * Shows the coins that build up in DataManager.offCoinUpdater and lets the player take them. The
 * base class subscribes to the updater, and both of its events end in OnCoinRecovered, which
 * redraws the number and starts the delayed check that picks the ring or the flash light. A click
 * on the button takes nothing by itself, it only tells the listeners. The coins leave the store
 * through DoCollectCoin, or through OnCoinCollected for a given amount.
 */
using MirkaUtils.UI;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>The collector of the coins that come in over time.</summary>
public sealed class OffEarningUpdater : RecoveryWidget
{
    const int CoinsToDouble = 100;
    const float Punch = 0.215f;
    const float PunchSeconds = 0.35f;

    public Image countDownfiller = null!;
    public Number coinNumber = null!;
    public Text collectText = null!;
    public Button collectButton = null!;

    /// <summary>Sweeps over the collector while the store is full.</summary>
    public MoveFromTo flashLight = null!;
    public Node collectPos = null!;
    public Vector2 collectRadius = new(48, 60);

    readonly Listeners OnCollectCoinClickListener = new();

    public int nOffCoinCurrent => Updater.nItemCurrent;

    /// <summary>
    /// 100 coins are enough, 99 are not.
    /// </summary>
    public bool allowX2 => nOffCoinCurrent >= CoinsToDouble;

    public long timeRecoverRemain => Updater.timeRecoverRemain;

    public long sessionDuration => Updater.recoverSessionDuration;

    protected override TimeRecoverItemUpdater Updater => DataManager.offCoinUpdater;

    protected override Node RefillSign => countDownfiller.Node;

    public void AddCollectCoinClickListener(Action pListener) => OnCollectCoinClickListener.Add(pListener);

    /// <summary>Takes the whole store at once, without the pop-up.</summary>
    public void DoCollectCoin(Action<float>? coinUpdatedCallback)
    {
        // Both are read before anything changes, since nOffCoinCurrent is live and would be 0 once
        // the store is emptied.
        var (held, earned) = (DataManager.nCoin, nOffCoinCurrent);
        if (earned <= 0)
            return;

        // Emptying the store saves the coins with it.
        var now = DataManager.AddCoins(earned, saveData: false);
        DataManager.UpdateOffCoinEarning(0);
        AnalyticsUtils.LogGetOffProfit(AnalyticsUtils.EventGetOffProfit.Quick, earned);
        MenuCollectItemEffect.CollectItem(
            MenuCollectItemEffect.ItemCellType.Coin,
            held,
            now,
            collectPos.Position,
            collectRadius,
            finishCallback: null,
            delay: 0,
            coinUpdatedCallback);
    }

    /// <summary>
    /// Subtracts from the live count, so with 120 stored and 100 collected, 20 stay.
    /// </summary>
    public void OnCoinCollected(int nCollectedCoin) =>
        DataManager.UpdateOffCoinEarning(nOffCoinCurrent - nCollectedCoin);

    protected override void OnStart()
    {
        base.OnStart();
        collectButton.Clicked.Add(OnCollectButtonClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set without a punch, so coins that came in while the widget was inactive simply appear.
        coinNumber.numberValue = nOffCoinCurrent;
    }

    protected override void OnLateFrame()
    {
        // With 30 of 120 left the ring is at 0.75. The cast matters: a division of whole numbers
        // would give 0 and show a full ring.
        if (countDownfiller.Node.IsActive)
            countDownfiller.FillAmount = 1 - (float)timeRecoverRemain / sessionDuration;
    }

    protected override void OnRecovered() => OnCoinRecovered();

    protected override void OnQuantityUpdated() => OnCoinRecovered();

    protected override void ShowRefilling(bool refilling)
    {
        base.ShowRefilling(refilling);
        flashLight.Node.SetActive(!refilling);
        if (!refilling)
            flashLight.StartMove(isLoop: true);
    }

    void OnCoinRecovered()
    {
        // Must be compared before the next line overwrites the shown number.
        var changed = coinNumber.numberValue != nOffCoinCurrent;
        coinNumber.numberValue = nOffCoinCurrent;
        if (changed && Node.IsActive)
        {
            // A punch that is cut short may leave the node off its size, so the scale is put back
            // before the next one.
            coinNumber.Node.KillTweens();
            coinNumber.Node.Scale = 1;
            coinNumber.Node.PunchScale(Punch, PunchSeconds).Ease(Ease.OutQuart);
        }

        // The change may have filled the store or, after a collection, set it refilling again.
        StartCheck();
    }

    void OnCollectButtonClick()
    {
        if (nOffCoinCurrent > 0)
            OnCollectCoinClickListener.Raise();
    }
}
