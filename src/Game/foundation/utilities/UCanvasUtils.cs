namespace Mirkan.UI;

/// <summary>Finds the nearest one on or above a node.</summary>
public static class UCanvasUtils
{
    public static Canvas? FindCanvas(Node child) => child.GetAbove<Canvas>();

    public static CanvasScaler? FindcanvasScaler(Node child) => child.GetAbove<CanvasScaler>();
}
