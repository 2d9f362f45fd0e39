namespace Tornelo.GameData;

/// <summary>A ball splits into two of the size before it.</summary>
public enum BallSizeType
{
    Small,
    Medium,
    Big,
}
