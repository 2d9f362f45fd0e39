/*
 * Turns the upgrade levels of the cannon in use into fire rate and damage through that cannon's
 * table, and hands them to the cannon as base and aura power.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public static class CannonPower
{
    /// <summary>Gives the cannon the fire rate, damage and aura that the player's upgrades have earned.</summary>
    public static void Apply(CannonOriginController cannon, int extraBps)
    {
        var owned = DataManager.usingCannonData;
        var table = DataManager.GetCannonTableData(owned.cannon_id);
        // A table without extra power leaves the aura unset; otherwise the same extra also goes
        // into each damage figure.
        if (table.power_extra > 0)
        {
            cannon.SetupAuraRangePowerSpeed(
                new(Damage(owned.start_aura_power_lvl), Damage(owned.max_aura_power_lvl)),
                new(table.BpsOfLevel(owned.start_aura_speed_lvl), table.BpsOfLevel(owned.max_aura_speed_lvl)));
        }

        // The caller's extra bullets raise the base rate only; the aura's range keeps to the
        // table.
        cannon.SetupBasePower(table.BpsOfLevel(owned.speed_lvl) + extraBps, Damage(owned.power_lvl));

        float Damage(int level) => table.PowerOfLevel(level) + table.power_extra;
    }
}
