/*
 * Sells coins and energy for gems, and grants energy for a rewarded video. Each purchase compares
 * the gems with the price, adds the goods and then goes through a shared payment step that also
 * reports it to analytics. With too few gems it answers false before anything has changed.
 */
using Quendra.Data;
using Tornelo.Online;

namespace Tornelo.GameData;

/// <summary>Purchases with gems. The goods and their price reach the save in one write.</summary>
public static class LawShopManager
{
    public const int VideoEnergy = 15;

    public static ShopPackEnergyData shopPackEnergy => DataManager.masterData.shopPackEnergy;
    public static bool EnoughGemToBuyEnergy => DataManager.nGem >= shopPackEnergy.gem_cost;

    public static bool BuyCoinByGem(ShopPackCoinData packData)
    {
        // Gems equal to the price are enough and leave 0.
        if (DataManager.nGem < packData.gem_cost)
            return false;

        DataManager.AddCoins(packData.coin, saveData: false);
        Pay(AnalyticsUtils.EventShop.BuyCoin, packData.coin, packData.gem_cost);
        return true;
    }

    public static bool BuyEnergyByGem()
    {
        if (!EnoughGemToBuyEnergy)
            return false;

        DataManager.AddEnergy(shopPackEnergy.energy, saveData: false);
        Pay(AnalyticsUtils.EventShop.BuyEnergy, shopPackEnergy.energy, shopPackEnergy.gem_cost);
        return true;
    }

    /// <summary>Answers with the energy given.</summary>
    public static int ReceiveEnergyByRewardedVideo()
    {
        // Nothing is paid afterwards that could carry the save, so this call saves by itself.
        DataManager.AddEnergy(VideoEnergy, saveData: true);
        return VideoEnergy;
    }

    /// <summary>
    /// Call it after adding the goods, since its save is the one that stores them. It does not
    /// check the balance, so the caller must have done so.
    /// </summary>
    static void Pay(AnalyticsUtils.EventShop purchase, int amount, int gems)
    {
        DataManager.SpendGems(gems, saveData: true);
        AnalyticsUtils.LogShopEvent(purchase, amount, gems);
    }
}
