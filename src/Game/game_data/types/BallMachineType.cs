/*
 * Ball machine kinds, numbered 0 to 4 by position; inserting one renumbers those after it.
 */
namespace Tornelo.GameData;

public enum BallMachineType
{
    Normal,
    Iron,
    Bronze,
    Silver,
    Golden,
}
