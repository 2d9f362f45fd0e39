namespace Tornelo.BattleModes;

/// <summary>The survival display. A run has no end, so the mode's name stands in for the level bar.</summary>
public sealed class SurviveBattleStateUI : BattleHud
{
    public Text waveUI = null!;
}
