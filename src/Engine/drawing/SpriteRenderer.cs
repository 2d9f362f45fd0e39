namespace Tornelo.Engine;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    Vector2? size;

    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>In local units; the sprite's own size until it is set. A sliced sprite keeps its borders.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite?.Size ?? default) / Sprite.PixelsPerUnit;
        set => size = value;
    }

    internal override void Draw(DrawList list, in View view)
    {
        if (Sprite is null || !TryBrush(view, Color, out var brush))
            return;
        if (FlipX || FlipY)
            brush.ToScreen = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * brush.ToScreen;
        var area = new Area(-Sprite.Pivot * Size, (Vector2.One - Sprite.Pivot) * Size);
        if (Sprite.IsSliced)
            list.AddSliced(brush, Sprite, area, 1 / Sprite.PixelsPerUnit);
        else
            list.Add(brush, Sprite, area);
    }
}
