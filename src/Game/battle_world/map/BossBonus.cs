namespace Tornelo.BattleWorld;

/// <summary>What a level offers for a video once its boss is beaten.</summary>
public struct BossBonus
{
    public int coins;
    public int gems;
    public int energy;

    /// <summary>The three amounts, taken as a vector, are longer than 1.</summary>
    public readonly bool IsWorthOffering => new Vector3(coins, gems, energy).Length() > 1;
}
