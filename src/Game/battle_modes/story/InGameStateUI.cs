using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The story battle's heads-up display.</summary>
public sealed class InGameStateUI : BattleHud
{
    public BlinkScaleObjectNumber gemNumber = null!;
    public InGameEnergyCostState energyCost = null!;

    public void UpdateGem(int n) => gemNumber.SetNumber(n, 1);

    public void ShowEnergyCost()
    {
        energyCost.Node.SetActive(true);
        energyCost.ShowEnergyCost();
    }
}
