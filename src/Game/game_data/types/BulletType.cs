namespace Tornelo.GameData;

/// <summary>Numbered like the <see cref="CannonType"/> that fires it.</summary>
public enum BulletType
{
    Normal,
    Bronze,
    Silver,
    Golden,
    Royale,
}
