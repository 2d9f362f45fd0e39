namespace Quendra.Data;

/// <summary>One ball that a machine drops.</summary>
public sealed class BallMachineTurnData
{
    /// <summary>Seconds before the ball.</summary>
    public float time_wait;

    /// <summary>A <see cref="Tornelo.GameData.BallType"/>.</summary>
    public int ball_type;

    /// <summary>A range of <see cref="Tornelo.GameData.BallSizeType"/>.</summary>
    public IntRange ball_size;

    public IntRange ball_hardness;
}
