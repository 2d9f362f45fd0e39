using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>Watches the balances at every write of the save, where even a short overdraft would show.</summary>
sealed class Ledger(Action<string>? trace)
{
    (int Coins, int Gems, int Energy, int OfflineCoins) last;
    string? overdraft;

    /// <summary>Runs inside the game, which would swallow an exception; so it only takes note.</summary>
    public void Check()
    {
        if (!DataManager.IsAvailable)
            return;
        var save = DataManager.Required.m_userData;
        var now = (save.nCoin, save.nGem, save.nEnergy, save.OffCoinData.nCurrent);
        if (now == last)
            return;

        last = now;
        var line = $"coins {last.Coins}, gems {last.Gems}, energy {last.Energy}, offline coins {last.OfflineCoins}";
        trace?.Invoke($"    {line}");
        if (last is { Coins: < 0 } or { Gems: < 0 } or { Energy: < 0 } or { OfflineCoins: < 0 })
            overdraft ??= line;
    }

    public void ThrowIfOverdrawn()
    {
        Check();
        if (overdraft is not null)
            throw new NegativeBalanceException(overdraft);
    }
}
