namespace Tornelo.GameData;

/// <summary>The week of login rewards.</summary>
public static class LawDailyReward
{
    /// <summary>Nothing for a day outside 1 to 7.</summary>
    public static Gift GiftOf(int dayInRow) => dayInRow switch
    {
        1 => new(Coins: 100),
        2 => new(Energy: 15),
        3 => new(Gems: 15),
        4 => new(Coins: 300, Energy: 20),
        5 => new(Gems: 45),
        6 => new(Energy: 25, Gems: 45),
        7 => new(Coins: 500, Energy: 30, Gems: 60),
        _ => default,
    };

    /// <summary>The gift and its claim are written together, so that a crash cannot pay it twice.</summary>
    public static void ReceiveDailyReward(int dayInRow, int loginDate)
    {
        var gift = GiftOf(dayInRow);
        DataManager.AddCoins(gift.Coins, saveData: false);
        DataManager.AddGems(gift.Gems, saveData: false);
        if (gift.Energy > 0)
        {
            DataManager.AddEnergy(gift.Energy, saveData: false);
            CheckEnergyFull();
        }

        DataManager.OnReceivedDailyReward(dayInRow, loginDate);
    }

    static void CheckEnergyFull()
    {
        if (DataManager.energyData.IsEnergyFull)
            DataManager.energyUpdater.StopRecover();
    }

    public readonly record struct Gift(int Coins = 0, int Energy = 0, int Gems = 0);
}
