namespace Tornelo.GameData;

/// <summary>In rising order of worth.</summary>
public enum BallCoinType
{
    C0_Normal,
    C1_X2,
    C2_X5,
    C3_X10,
    C4_X20,
    C5_X50,
}
