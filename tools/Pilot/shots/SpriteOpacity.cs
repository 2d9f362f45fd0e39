using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>The opacity of sprites, from small rasters of their drawings that are made once each.</summary>
sealed class SpriteOpacity
{
    /// <summary>Pixels along a raster's longer side; enough to tell a shape from its empty corners.</summary>
    const int Detail = 128;

    readonly Dictionary<Sprite, (int Width, int Height, byte[] Alpha)> known = [];

    /// <param name="uv">From (0, 0) at the top left of the sprite to (1, 1).</param>
    public float At(Sprite sprite, Vector2 uv)
    {
        if (!known.TryGetValue(sprite, out var mask))
            known[sprite] = mask = Rasterise(sprite);
        var x = Math.Clamp((int)(uv.X * mask.Width), 0, mask.Width - 1);
        var y = Math.Clamp((int)(uv.Y * mask.Height), 0, mask.Height - 1);
        return mask.Alpha[y * mask.Width + x] / 255f;
    }

    static (int, int, byte[]) Rasterise(Sprite sprite)
    {
        using var raster = SvgRasteriser.Rasterise(sprite.File, MathF.Min(1, Detail / MathF.Max(sprite.Size.X, sprite.Size.Y)));
        var (width, height) = (raster.Width - 2 * Raster.Border, raster.Height - 2 * Raster.Border);
        var alpha = new byte[width * height];
        var pixels = raster.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = (byte)(pixels[(y + Raster.Border) * raster.Width + x + Raster.Border] >> 24);
        }

        return (width, height, alpha);
    }
}
