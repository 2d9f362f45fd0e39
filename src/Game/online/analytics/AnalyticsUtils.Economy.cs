/*
 * Reports what the player gains and spends: upgrades, rewards, shop purchases, the lucky wheel and
 * offline profit. Each method turns its arguments into one event. Rewards and purchases then
 * upload the user data, and the daily reward first updates the saved counters and posts them as
 * statistics.
 */
using Mirkan.Playfab;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Online;

public static partial class AnalyticsUtils
{
    public static void LogUpgrade(EventUpgrade pEvent) => LogEvent("Upgrade", "type_upgrade", pEvent.ToString());

    public static void LogChapterReward(int chapterId)
    {
        LogEvent("Reward_Chapter", "chapter", ChapterText(chapterId));
        TrackUserData();
    }

    /// <summary>
    /// The gift total grows by one per call, while the in-row counter keeps the highest dayId seen:
    /// day 5 followed by day 1 leaves it at 5.
    /// </summary>
    public static void LogDailyReward(int dayId)
    {
        LogEvent("Reward_Daily", "day", $"day_{dayId:00}");
        var counters = DataManager.playTrackingData;
        counters.n_day_gift++;
        counters.n_day_gift_inrow = Math.Max(counters.n_day_gift_inrow, dayId);
        DataManager.UpdatePlayTrackingData(counters);
        PlayfabLeaderboard.PostUserTrackingData(
            counters.level, counters.n_day, counters.n_day_gift, counters.n_day_gift_inrow);
        TrackUserData();
    }

    /// <param name="costValue">Gems; 0 for what a video paid.</param>
    public static void LogShopEvent(EventShop pEvent, int purchaseValue, float costValue)
    {
        // Casting to long cuts off fractions of a gem. The default branch serves BuyGem, whose
        // cost stays a float because it is money.
        AnalyticsParameter[] parameters = pEvent switch
        {
            EventShop.BuyCoin =>
            [
                new("coin_type", $"coin_{purchaseValue:00}"),
                new("coin_buy", purchaseValue),
                new("gem_spend", (long)costValue),
            ],
            EventShop.BuyEnergy =>
            [
                new("energy_type", costValue > 0 ? "energy_60" : "energy_freee"),
                new("gem_spend_energy", (long)costValue),
            ],
            _ => [new("gem_type", "gem_free"), new("gem_buy", purchaseValue), new("money_spend", costValue)],
        };
        LogEvent("ShopBuy", parameters);
        TrackUserData();
    }

    public static void LogLuckyWheel(string item) => LogEvent("LuckyWheel", "item", item);

    /// <summary>
    /// Only Quick uses the value, in whole tens: 20 gives Quick_2x, and so does 25.
    /// </summary>
    public static void LogGetOffProfit(EventGetOffProfit pEvent, int value) =>
        LogEvent("OffProfit", "type", pEvent == EventGetOffProfit.Quick ? $"{pEvent}_{value / 10}x" : $"{pEvent}");
}
