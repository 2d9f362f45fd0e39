namespace Tornelo.Scenes;

/// <summary>Lets the wheel move a window's list from anywhere on that window.</summary>
sealed class WheelRelay(ScrollView list) : Component, IScrollHandler
{
    public void OnScroll(PointerEvent e) => list.OnScroll(e);
}
