/*
 * Turns one entry of a level file into the turn data for a ball machine, checking that the wait is
 * positive before it works out the ranges.
 */
using Quendra.Data;

namespace Tornelo.Scenes;

public sealed class TurnPlan : BallPlan
{
    /// <summary>Seconds before the ball, give or take a fifth.</summary>
    public required float wait;

    public BallMachineTurnData Build(LevelContext level)
    {
        level.RequirePositive(wait, nameof(wait));
        var ranges = Ranges(level);
        return new()
        {
            time_wait = wait,
            ball_type = (int)type,
            ball_size = ranges.Size,
            ball_hardness = ranges.Hardness,
        };
    }
}
