namespace Tornelo.BattleWorld;

/// <summary>What the level does to the gun: it multiplies its damage and its fire rate by these.</summary>
public sealed class WorldEnvironment : Component
{
    public float damageRatio = 1;
    public float bpsRatio = 1;

    public float DmgRatio => damageRatio;

    public float BpsRatio => bpsRatio;

    public void SetupSpeed(float pBpsRatio) => bpsRatio = pBpsRatio;

    public void SetupPower(float pDmgRatio) => damageRatio = pDmgRatio;
}
