namespace Tornelo.GameData;

/// <summary>How the coins of a burst ball are worked out.</summary>
public enum BallBonusCoinType
{
    Normal,
    NoneCoin,
    SurviveMode,
}
