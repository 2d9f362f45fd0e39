/*
 * Cannon texts, found by cannon_type, which is compared with the number of a CannonType; the first
 * match wins.
 */
namespace Quendra.Localize;

public sealed class CannonLocalize
{
    public string cannon_name = "";
    public int cannon_type;
    public string description = "";
    public string combat_power_info = "";
    public string unlock_condition = "";
}

public sealed class AllCannonLocalize
{
    public List<CannonLocalize> cannons = [];
}
