using Quendra.Data;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The balls that a machine's turn or a boss draws from.</summary>
public class BallPlan
{
    public BallType type;

    /// <summary>One size, or the least and the greatest.</summary>
    public required BallSizeType[] size;

    /// <summary>The least and the greatest, in multiples of the level's power.</summary>
    public required Vector2 hardness;

    public (IntRange Size, IntRange Hardness) Ranges(LevelContext level)
    {
        level.Require(type != BallType.RandomReward, nameof(type), "item balls come by chance alone");
        level.Require(size.Length is 1 or 2 && size[0] <= size[^1], nameof(size), "needs one size, or two in order");
        level.Require(hardness.X > 0 && hardness.X <= hardness.Y, nameof(hardness), "needs two rising values above 0");
        return (new((int)size[0], (int)size[^1]), new(level.Hardness(hardness.X), level.Hardness(hardness.Y)));
    }
}
