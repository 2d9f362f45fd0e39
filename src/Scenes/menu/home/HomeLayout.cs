using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The places and small widgets that the parts of the home screen share.</summary>
static class HomeLayout
{
    public const float ButtonSize = 94;

    /// <summary>Wide enough that a part which slides out by its width takes its hint bubbles with it.</summary>
    public const float SideWidth = 140;

    /// <summary>From the edge of the screen to the middle of a side button.</summary>
    public const float ButtonInset = 60;

    /// <summary>The middle of a side button, from the top of the screen.</summary>
    public static float RowY(int row) => -204 - 106 * row;

    /// <summary>A column down the left of the screen, out of sight until it slides in.</summary>
    public static RectNode LeftSide(params IEnumerable<Node> children) =>
        Side(Anchor.TopLeft, -SideWidth, children);

    public static RectNode RightSide(params IEnumerable<Node> children) =>
        Side(Anchor.TopRight, SideWidth, children);

    public static RectNode InLeftRow(this RectNode button, int row) =>
        button.Pinned(Anchor.TopLeft, ButtonInset, RowY(row));

    public static RectNode InRightRow(this RectNode button, int row) =>
        button.Pinned(Anchor.TopRight, -ButtonInset, RowY(row));

    /// <summary>A light that sweeps across a window of the given size, and rests outside it.</summary>
    public static RectNode Shine(float width, float height, out MoveFromTo sweep)
    {
        var light = Kit.Picture("menu/sweep").Sized(height * 0.7f, height);
        var reach = (width + light.Width) / 2;
        sweep = new() { posFrom = new(-reach, 0, 0), posTo = new(reach, 0, 0), duration = 0.7f, delay = 1.4f };
        return new RectNode("Shine", light.At(-reach, 0).With(sweep)) { ClipsChildren = true }.Sized(width, height);
    }

    static RectNode Side(Vector2 corner, float hiddenX, IEnumerable<Node> children) =>
        Kit.Box("Side", SideWidth, Display.Height / 2, children).Pivoted(corner).Pinned(corner, hiddenX);
}
