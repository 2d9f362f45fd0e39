namespace MirkaUtils.UI;

public static class ConstPivot
{
    public static readonly Vector2 Center = Anchor.Centre;
    public static readonly Vector2 Top = Anchor.Top;
    public static readonly Vector2 TopLeft = Anchor.TopLeft;
    public static readonly Vector2 TopRight = Anchor.TopRight;
    public static readonly Vector2 Left = Anchor.Left;
    public static readonly Vector2 Right = Anchor.Right;
    public static readonly Vector2 Bot = Anchor.Bottom;
    public static readonly Vector2 BotLeft = Anchor.BottomLeft;
    public static readonly Vector2 BotRight = Anchor.BottomRight;
}
