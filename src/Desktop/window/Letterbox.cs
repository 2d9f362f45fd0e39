namespace Tornelo.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>Pixels of the window for one of the game's screen.</summary>
    public float Scale => Height / Display.Size.Y;

    public static Letterbox In(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / Display.Size.X, windowHeight / Display.Size.Y);
        var width = Math.Max(1, (int)MathF.Round(Display.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Display.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A point in the bars or outside the window comes out beyond the screen's edge.</summary>
    public Vector2 ToScreen(Vector2 windowPoint) =>
        (windowPoint - new Vector2(Left, Top)) * Display.Size / new Vector2(Width, Height);
}
