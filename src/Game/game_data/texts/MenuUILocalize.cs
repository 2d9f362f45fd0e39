/*
 * Holds the menu texts: a few shared words at the top, then one nested class for each pop-up.
 * Callers reach it through LocalizeManager.menuUILocalize, and CommmonLocalize offers loading,
 * free, free_low and collect under shorter paths.
 */
namespace Quendra.Localize;

public sealed class MenuUILocalize
{
    public string loading = "LOADING";
    /// <summary>
    /// MenuArenaPopup puts this in its title when the player first reaches a chapter.
    /// </summary>
    public string new_chapter_unlocked = "New Chapter unlocked";
    public string select_btn = "SELECT";
    public string selected = "selected";
    public string free = "Free";
    /// <summary>
    /// Its default is in capitals, and CommmonLocalize exposes it as free_lowcase. Go by the value
    /// when choosing between this and free.
    /// </summary>
    public string free_low = "FREE";
    public Shop shop = new();
    public Energy energy = new();
    public DailyReward dailyReward = new();
    public OfflineProfit offlineProfit = new();
    public LuckyWheel luckyWheel = new();

    public sealed class Shop
    {
        public string shop_title = "SHOP";
        public string coin = "COIN";
        public string gem = "GEM";
    }

    public sealed class Energy
    {
        public string more_energy = "MORE ENERGY";
        public string full_pack = "Full pack";
        public string free_pack = "Free pack";
        public string daily_limit = "Daily limit";
        public string get = "Get";
    }

    public sealed class DailyReward
    {
        public string daily_reward = "DAILY REWARD";
        /// <summary>
        /// Each day has its own key and no number slot, so a language can word every day
        /// separately.
        /// </summary>
        public string day_1 = "DAY_1";
        public string day_2 = "DAY_2";
        public string day_3 = "DAY_3";
        public string day_4 = "DAY_4";
        public string day_5 = "DAY_5";
        public string day_6 = "DAY_6";
        public string day_7 = "DAY_7";
        public string claim = "CLAIM";
    }

    public sealed class OfflineProfit
    {
        public string offline_profit = "Profit hors ligne";
        public string collect = "Collect";
    }

    public sealed class LuckyWheel
    {
        public string lucky_wheel = "Lucky Wheel";
        public string start = "START";
        public string play = "PLAY";
    }
}
