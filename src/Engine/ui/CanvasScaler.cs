namespace Tornelo.Engine;

/// <summary>Scales a canvas so that it is as wide as a design size.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution
    {
        get => Rect.Size;
        set => (Node.Scale, Rect.Size) = (Display.Width / value.X, Display.Size * value.X / Display.Width);
    }
}
