namespace Tornelo.Engine;

/// <summary>
/// Something that is drawn. In the world it is sorted by layer, then by depth (lower z is nearer); under a canvas it
/// is drawn in tree order.
/// </summary>
public abstract class Drawable : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material Material { get; set; }

    /// <summary>A higher layer is in front, whatever the depth.</summary>
    public int Layer { get; set; }

    internal abstract void Draw(DrawList list, in View view);

    /// <summary>False when nothing would show.</summary>
    private protected bool TryBrush(in View view, Color color, out Brush brush)
    {
        var hue = Material == Material.Hue;
        brush =
            new(Node.ToWorld * view.ToScreen, hue ? color : color.WithAlpha(color.A * view.Alpha), Material, view.Clip);
        return hue || brush.Color.A > 0;
    }

    protected override void OnEnable()
    {
        if (Node.GetAbove<Canvas>() is null)
            Stage.Current.Painter.World.Add(this);
    }
}
