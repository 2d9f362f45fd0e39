using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>A pop-up that can pay coins, gems and energy at once, and flies each to its counter.</summary>
public abstract class MenuRewardPopup : MenuBasePopup
{
    Action<float>? OnCoinFlyReachListener;
    Action<float>? OnGemFlyReachListener;
    Action<float>? OnEnergyFlyReachListener;

    protected static Balances CurrentBalances => new(DataManager.nCoin, DataManager.nGem, DataManager.nEnergy);

    /// <summary>The last three callbacks are given each value that their counter should show.</summary>
    public void OpenPopup(
        Action? closeCallback, Action<float>? coinFlyReach, Action<float>? gemFlyReach, Action<float>? energyFlyReach)
    {
        if (!isClosed)
            return;
        OnCoinFlyReachListener = coinFlyReach;
        OnGemFlyReachListener = gemFlyReach;
        OnEnergyFlyReachListener = energyFlyReach;
        SetupLocalize();
        OpenPopup(closeCallback);
    }

    public abstract void SetupLocalize();

    /// <summary>Starts a flight for each balance that has risen since.</summary>
    protected void FlyGains(Balances before, Vector3 start, Vector2 radius)
    {
        var now = CurrentBalances;
        Fly(MenuCollectItemEffect.ItemCellType.Coin, before.Coins, now.Coins, OnCoinFlyReachListener);
        Fly(MenuCollectItemEffect.ItemCellType.Gem, before.Gems, now.Gems, OnGemFlyReachListener);
        Fly(MenuCollectItemEffect.ItemCellType.Energy, before.Energy, now.Energy, OnEnergyFlyReachListener);

        void Fly(MenuCollectItemEffect.ItemCellType type, int from, int to, Action<float>? counter)
        {
            if (to > from)
                MenuCollectItemEffect.CollectItem(type, from, to, start, radius, null, 0, counter);
        }
    }

    protected readonly record struct Balances(int Coins, int Gems, int Energy);
}
