/*
 * Shows a power-up's title, ability and duration, which SetupInfo replaces together so that they
 * match one item.
 */
namespace Tornelo.BattleModes;

public sealed class InGameStartBySkillInfoBoard : Component
{
    public Text titleText = null!;
    public Text abilityText = null!;
    public Text durationText = null!;

    public void SetupInfo(string title, string ability, string duration) =>
        (titleText.Value, abilityText.Value, durationText.Value) = (title, ability, duration);
}
