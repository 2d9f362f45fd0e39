using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>How one level of a campaign went. Chapter and level count from 1, as the player reads them.</summary>
public sealed record LevelRecord(int Chapter, int Level)
{
    public int Attempts { get; init; }

    public bool IsWon { get; init; }

    /// <summary>The game time of the last attempt.</summary>
    public float Seconds { get; init; }

    /// <summary>As the last attempt began, like the two levels below.</summary>
    public CannonType Cannon { get; init; }

    public int SpeedLevel { get; init; }

    public int PowerLevel { get; init; }
}
