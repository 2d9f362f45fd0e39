namespace Tornelo.Engine;

public enum ImageFill
{
    Whole,

    /// <summary>Uncovered from the left.</summary>
    Horizontal,

    /// <summary>Swept from twelve o'clock.</summary>
    Clockwise,
}

/// <summary>A sprite stretched over its rectangle; a sliced one keeps its borders.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Draws the borders of a sliced sprite thinner or thicker.</summary>
    public float BorderScale { get; set; } = 1;

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public void SetNativeSize() => Rect.Size = Sprite?.Size ?? Rect.Size;

    internal override void Draw(DrawList list, in View view)
    {
        if (Sprite is null || !TryBrush(view, Color * Tint, out var brush))
            return;
        var area = Rect.LocalArea;
        if (KeepAspect)
        {
            var fit = area.Size / Sprite.Size;
            area = Area.Around(area.Centre, Sprite.Size * MathF.Min(fit.X, fit.Y));
        }

        if (Fill == ImageFill.Clockwise)
        {
            list.AddRadial(brush, Sprite, area, FillAmount);
            return;
        }

        if (Fill == ImageFill.Horizontal)
        {
            var shown = area.At(new(FillAmount, 1));
            brush.Clip = brush.Clip.Within((area with { Max = shown }).Through(brush.ToScreen));
        }

        if (Sprite.IsSliced && !KeepAspect)
            list.AddSliced(brush, Sprite, area, BorderScale);
        else
            list.Add(brush, Sprite, area);
    }
}
