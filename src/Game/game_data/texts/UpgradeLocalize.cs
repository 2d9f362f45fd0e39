/*
 * Holds the texts of the upgrade screen and picks the power bonus line for a cannon. The bonus is
 * chosen by cannon id, read as a CannonType.
 */
using Tornelo.GameData;

namespace Quendra.Localize;

public sealed class UpgradeLocalize
{
    public string upgrade = "Upgrade";
    public string fire_speed_title = "Fire Speed";
    public string fire_power_title = "Fire Power";
    /// <summary>
    /// The spaces at both ends are part of the text and keep it apart from what is joined to it.
    /// </summary>
    public string fire_power_base = " Base: ";
    /// <summary>
    /// The percentages are fixed words: id 2 is Silver and gives "+200% (Silver)". A change of the
    /// real bonus does not alter them.
    /// </summary>
    public string fire_increase_bronze = "+100% (Bronze)";
    public string fire_increase_silver = "+200% (Silver)";
    public string fire_increase_golden = "+300% (Golden)";
    public string fire_increase_royale = "+500% (Royale)";
    public string coin_title = "Coin";
    public string off_earning_title = "Offline Earnings";
    public string guide_upgrade_power = "Upgrade Bullet Power";
    public string guide_upgrade_speed = "Upgrade Fire Speed";

    /// <summary>The cannon's power bonus; empty for a cannon that has none.</summary>
    public string FireIncreaseByCannonLevel(int cannond_id) => (CannonType)cannond_id switch
    {
        CannonType.Bronze => fire_increase_bronze,
        CannonType.Silver => fire_increase_silver,
        CannonType.Golden => fire_increase_golden,
        CannonType.Royale => fire_increase_royale,
        _ => "",
    };
}
