namespace Tornelo.Engine;

/// <summary>Looks at the world from its node's position. Without one, only the interface is drawn.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Stage.Current.Painter.Camera;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Display.Height / Sprite.PixelsPerUnit / 2;

    public Area ViewArea => Area.Around(Node.XY, Display.Size / PixelsPerUnit);

    /// <summary>From the world to screen pixels, as <see cref="WorldToScreen"/> maps a point.</summary>
    public Matrix3x2 ToScreen => Matrix3x2.CreateTranslation(-Node.XY)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    float PixelsPerUnit => Display.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ToScreen);

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Display.Size / 2) / PixelsPerUnit + Node.XY;

    protected override void OnEnable() => Stage.Current.Painter.Camera = this;

    protected override void OnDisable()
    {
        if (Main == this)
            Stage.Current.Painter.Camera = null;
    }
}
