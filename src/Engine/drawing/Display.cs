namespace Tornelo.Engine;

/// <summary>The screen as the game sees it; the window scales it to whatever size it has.</summary>
public static class Display
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);

    public static Area Bounds => new(default, Size);

    /// <summary>From the game's screen pixels, y up, to the renderer's, y down, and back.</summary>
    internal static Matrix3x2 Flip => new(1, 0, 0, -1, 0, Height);
}
