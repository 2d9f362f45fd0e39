namespace Tornelo.BattleWorld;

/// <summary>At full aura power the bullets are upgraded too.</summary>
public sealed class CannonBronzeEffect : CannonBaseEffect
{
    public override bool IsUpgradedPower => currentPower >= levelPowerAura.Y;
}
