/*
 * Shows a power-up's value as a whole number, such as x3, and rewrites the text only when that
 * number changes.
 */
namespace Tornelo.BattleModes;

public sealed class QuantityItemStateUI : BaseItemStateUI
{
    public Text quantityText = null!;

    int? shown;

    public override void UpdateState(float value, float valueMax)
    {
        // The cast drops the fraction, so 2.9 counts as 2; shown starts as null, so even a first 0
        // is written.
        if (shown == (int)value)
            return;
        shown = (int)value;
        quantityText.Value = $"x{shown}";
    }
}
