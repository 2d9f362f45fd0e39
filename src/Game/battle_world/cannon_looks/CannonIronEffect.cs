namespace Tornelo.BattleWorld;

/// <summary>Upgrades the bullets at full aura power, and crackles with lightning once the aura is full.</summary>
public sealed class CannonIronEffect : CannonBaseEffect
{
    public required Node lightingRoot;

    public override bool IsUpgradedPower => currentPower >= levelPowerAura.Y;

    public override void UpdateEffectForPower(float power)
    {
        base.UpdateEffectForPower(power);
        UpdateLighting();
    }

    public override void UpdateEffectForSpeed(float speed)
    {
        base.UpdateEffectForSpeed(speed);
        UpdateLighting();
    }

    void UpdateLighting() => lightingRoot.SetActive(IsUpgradedPower || currentSpeed >= levelSpeedAura.Y);
}
