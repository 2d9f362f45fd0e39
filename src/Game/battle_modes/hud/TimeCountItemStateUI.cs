/*
 * Shows a power-up's value as a ring filled to its share of the maximum, so 3 of 12 fills a
 * quarter.
 */
namespace Tornelo.BattleModes;

public sealed class TimeCountItemStateUI : BaseItemStateUI
{
    public const string RingName = "Time";

    public Image fillter = null!;

    /// <summary>
    /// Finds the ring by its name among the direct children; First throws if none is called
    /// RingName.
    /// </summary>
    public void SetupComponentPointer()
    {
        m_rectTransform = Rect;
        fillter = Node.Children.First(child => child.Name == RingName).Require<Image>();
    }

    public override void UpdateState(float value, float valueMax) => fillter.FillAmount = value / valueMax;
}
