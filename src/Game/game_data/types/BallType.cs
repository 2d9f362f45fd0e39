/*
 * Ball kinds; the first five share names and numbers with BallMachineType, and RandomReward is 5.
 */
namespace Tornelo.GameData;

public enum BallType
{
    Normal,
    Iron,
    Bronze,
    Silver,
    Golden,
    RandomReward,
}
