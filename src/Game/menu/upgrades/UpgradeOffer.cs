using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The next level of the cannon in use, as the player reads it.</summary>
public sealed record UpgradeOffer(string Title, string Info, string Gain, int Cost)
{
    public bool IsAffordable => DataManager.nCoin >= Cost;

    /// <summary>The gain is only held out to a player who can pay for it.</summary>
    public string NextStep => IsAffordable ? Gain : " ";

    public static UpgradeOffer Speed()
    {
        var cannon = DataManager.usingCannonData;
        var table = DataManager.GetCannonTableData(cannon.cannon_id);
        return new(
            LocalizeManager.upgradeLocalize.fire_speed_title,
            $"{table.BpsOfLevel(cannon.speed_lvl)} bps ",
            "(+1)",
            table.SpeedUpgradeCost(cannon.speed_lvl));
    }

    public static UpgradeOffer Power()
    {
        var cannon = DataManager.usingCannonData;
        var table = DataManager.GetCannonTableData(cannon.cannon_id);
        var texts = LocalizeManager.upgradeLocalize;
        return new(
            $"{texts.fire_power_title} {texts.FireIncreaseByCannonLevel(cannon.cannon_id)}",
            $"{Percent(table.RatioPowerOfLevel(cannon.power_lvl))}%",
            $" (+{Percent(table.power_upgrade_step)}%)",
            table.PowerUpgradeCost(cannon.power_lvl));
    }

    static int Percent(float ratio) => Maths.RoundToInt(ratio * 100);
}
