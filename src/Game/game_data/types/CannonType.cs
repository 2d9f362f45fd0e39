namespace Tornelo.GameData;

/// <summary>The numbers are the cannon ids of the save and of the cannon table.</summary>
public enum CannonType
{
    Normal,
    Bronze,
    Silver,
    Golden,
    Royale,
}
