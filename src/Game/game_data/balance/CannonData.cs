namespace Quendra.Data;

/// <summary>A cannon's strength and prices at each upgrade level, counted from 1.</summary>
public sealed class CannonData
{
    /// <summary>Beyond this level prices rise faster than the damage that they buy.</summary>
    const int LastCheapLevel = 10;

    /// <summary>A <see cref="Tornelo.GameData.CannonType"/>.</summary>
    public int m_id;

    public float power_base;

    /// <summary>Added flat to the bullet power. A cannon that has any also has an aura.</summary>
    public float power_extra;

    /// <summary>The share of <see cref="power_base"/> that each level adds.</summary>
    public float power_upgrade_step;

    public int power_upgrade_cost_min;

    /// <summary>Bullets a second at level 1.</summary>
    public int speed_base;

    public int speed_upgrade_cost_min;

    int highestLevel;

    /// <summary>
    /// The highest level that the largest purse the save can hold would buy from level 1, in fire speed or in fire
    /// power. A save that claims more is damaged.
    /// </summary>
    public int HighestLevel => highestLevel > 0 ? highestLevel : highestLevel = LevelBoughtWith(int.MaxValue);

    public int BpsOfLevel(int pLevel) => speed_base + pLevel - 1;

    public float RatioPowerOfLevel(int pLevel) => power_upgrade_step * (pLevel - 1) + 1;

    public float PowerOfLevel(int pLevel) => power_base * RatioPowerOfLevel(pLevel);

    public float DpsOfLevel(int pLevel) => PowerOfLevel(pLevel) * BpsOfLevel(pLevel);

    /// <summary>Coins for the step from <paramref name="pLevel"/> to the next level.</summary>
    public int SpeedUpgradeCost(int pLevel) => UpgradeCost(pLevel, speed_upgrade_cost_min);

    /// <inheritdoc cref="SpeedUpgradeCost"/>
    public int PowerUpgradeCost(int pLevel) => UpgradeCost(pLevel, power_upgrade_cost_min);

    int LevelBoughtWith(long coins)
    {
        var level = 1;
        var cheaper = Math.Min(speed_upgrade_cost_min, power_upgrade_cost_min);
        for (var cost = UpgradeCost(level, cheaper); cost <= coins && cost < int.MaxValue;)
        {
            coins -= cost;
            cost = UpgradeCost(++level, cheaper);
        }

        return level;
    }

    int UpgradeCost(int level, int minimum)
    {
        var steepness = MathF.Log10(Math.Max(level, LastCheapLevel));
        var gained = DpsOfLevel(level) - DpsOfLevel(1);
        var cost = MathF.Sqrt(steepness) * (steepness * (gained + minimum));

        // Whatever has overflowed on the way is unaffordable, never free.
        return cost is >= 0 and < int.MaxValue ? (int)cost : int.MaxValue;
    }
}
