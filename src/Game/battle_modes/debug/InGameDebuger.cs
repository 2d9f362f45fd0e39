/*
 * Passes values from the panel to the gun and shows them as text, and drops the selected item from
 * one of two ball machines.
 */
using Mirkan.MathUtils;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The operations behind a developer's panel for trying out fire power and items.</summary>
public sealed class InGameDebuger : Component
{
    public required Node panel;
    public required CannonBaseGunController gun;
    public required BaseBallMachine leftMachine;
    public required BaseBallMachine rightMachine;
    public required Text bpsText;
    public required Text damageText;

    /// <summary>
    /// Keeps the enum's default value until a type is selected.
    /// </summary>
    ItemType itemType;

    public void UpdateDebugBPS(float value)
    {
        gun.SetBaseBps(value);
        // The label cuts off the fraction while the gun gets the full value: 7.9 reads as 7.
        bpsText.Value = $"{(int)value}";
    }

    public void UpdateDebugDamage(float value)
    {
        gun.SetBaseDamage(value);
        damageText.Value = $"{value:0.0}";
    }

    public void OnItemTypeSelected(ItemType type) => itemType = type;

    public void DoGenItemBall()
    {
        // I_10_SuperCannon is left out and does nothing here; for other types a coin toss picks
        // the machine.
        if (itemType != ItemType.I_10_SuperCannon)
            (RandUtils.Bool ? leftMachine : rightMachine).GenRandomRewardBall(itemType);
    }

    public void SetDebugVisible(bool visible) => panel.SetActive(visible);
}
