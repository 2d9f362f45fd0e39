/*
 * Runs the shop, where coin packs cost gems and the two free packs cost a rewarded video. OnStart
 * connects the packs to their handlers and writes the texts and prices, while UpdateState
 * refreshes what changes during play: the balances and the free buttons. Each handler changes the
 * balance through the data or law classes first and then calls UpdateState, so the counters show
 * the result. Both free packs go through WatchFor and share one VideoRequest, so only one video
 * can be pending.
 */
using Quendra.Data;
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>Sells coins for gems, and gives a few coins or gems for a video.</summary>
public sealed class MenuShopPopup : MenuBasePopup
{
    public ObjectNumberUI coinState = null!;
    public ObjectNumberUI gemState = null!;
    public BlinkScale? coinBlinkScale;
    public BlinkScale? gemBlinkScale;
    public Text coinGroupTitle = null!;
    public MenuShopPack freeCoin = null!;
    public List<MenuShopPack> coinPacks = [];
    public Text gemGroupTitle = null!;
    public MenuShopPack freeGem = null!;

    readonly VideoRequest video = new();

    /// <summary>
    /// Gives null for an id that no record has, and OnCoinBuyClick then buys nothing.
    /// </summary>
    public static ShopPackCoinData? GetPackCoinData(int coinPackId) =>
        DataManager.shopPackCoinDatas.Find(pack => pack.pack_id == coinPackId);

    public override void OpenPopup(Action? closeCallback)
    {
        // Refreshed before the base call, so that the popup opens with current balances. A popup
        // that is not closed skips this.
        if (isClosed)
            UpdateState();
        base.OpenPopup(closeCallback);
    }

    public void UpdateState()
    {
        coinState.UpdateNumber(DataManager.nCoin);
        gemState.UpdateNumber(DataManager.nGem);
        freeCoin.SetBuyActive(CanWatchFor(DataManager.freeCoinData));
        SetupFreeGemBtnState();
    }

    protected override void OnStart()
    {
        InitListener();
        InitBuyEvent();
        SetupData();
        SetupLocalize();
    }

    static string Times(int amount) => $"x {amount}";

    /// <summary>
    /// All three must hold: a video is available, the chapter has been reached and the day's limit
    /// is not used up. With a video ready but the limit spent, the button stays disabled.
    /// </summary>
    static bool CanWatchFor(DailyLimitItem limit) => AdsManager.IsRewardedVideoAvailable
        && DataManager.IsArrivedArea((int)ArenaType.Ad_02_BronzeCastWorkshop)
        && limit.CanUseItem;

    void SetupFreeGemBtnState() => freeGem.SetBuyActive(CanWatchFor(DataManager.freeGemData));

    void InitBuyEvent()
    {
        freeCoin.AddBuyClickListener(OnFreeCoinBuyClick);
        foreach (var pack in coinPacks)
            pack.AddBuyClickListener(OnCoinBuyClick);
        freeGem.AddBuyClickListener(OnFreeGemBuyClick);
    }

    void SetupData()
    {
        // Pairs packs and records by position and stops at the shorter list: with four packs and
        // three records, the fourth pack keeps the text and id it has in the scene.
        foreach (var (pack, record) in coinPacks.Zip(DataManager.shopPackCoinDatas))
        {
            pack.SetupData(Times(record.coin), Times(record.gem_cost));
            pack.SetId(record.pack_id);
        }

        // The free packs get no id, as their handlers ignore the one they are given.
        freeCoin.SetupData(Times(DataManager.shopFreeItem.reward_coin), LocalizeManager.commonLocalize.free);
        freeGem.SetupData(Times(DataManager.shopFreeItem.reward_gem), LocalizeManager.commonLocalize.free);
    }

    void SetupLocalize()
    {
        var texts = LocalizeManager.menuUILocalize.shop;
        title!.Value = texts.shop_title;
        coinGroupTitle.Value = texts.coin;
        gemGroupTitle.Value = texts.gem;
    }

    void OnCoinBuyClick(int coinPackId)
    {
        Log.Write($"On Coin Buy Click {coinPackId}");
        if (GetPackCoinData(coinPackId) is { } pack)
        {
            if (LawShopManager.BuyCoinByGem(pack))
                Celebrate(coinBlinkScale);
            else
                MenuAudio.OnButtonClick();
        }

        // Runs after a refused purchase too, so the counters match the data whatever the outcome.
        UpdateState();
    }

    void OnFreeCoinBuyClick(int p)
    {
        Log.Write("On Free Coin Buy Click ");
        WatchFor(coinBlinkScale, () =>
        {
            // Counting the day's use saves the coins with it.
            var coins = DataManager.shopFreeItem.reward_coin;
            DataManager.AddCoins(coins, saveData: false);
            DataManager.UseDailyLimitFreeCoin();
            // The last value is 0 because a video pack costs no gems.
            AnalyticsUtils.LogShopEvent(AnalyticsUtils.EventShop.BuyCoin, coins, 0);
            AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Free_Coin);
        });
    }

    void OnFreeGemBuyClick(int p)
    {
        Log.Write("On Free Gem Buy Click");
        WatchFor(gemBlinkScale, () =>
        {
            var gems = DataManager.shopFreeItem.reward_gem;
            DataManager.AddGems(gems, saveData: false);
            DataManager.UseDailyLimitFreeGem();
            AnalyticsUtils.LogShopEvent(AnalyticsUtils.EventShop.BuyGem, gems, 0);
            AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Free_Gem);
        });
    }

    /// <summary>
    /// The grant runs only for an earned reward, and before UpdateState, which then reads the new
    /// balance and the day's new count. A click while another video is pending is dropped by
    /// VideoRequest, so neither happens.
    /// </summary>
    void WatchFor(BlinkScale? counter, Action grant) => video.Show(earned =>
    {
        if (earned)
        {
            grant();
            Celebrate(counter);
        }

        UpdateState();
    });

    static void Celebrate(BlinkScale? counter)
    {
        MenuAudio.OnReceiveCoin();
        counter?.DoBlink(1, isUnlimited: false);
    }
}
