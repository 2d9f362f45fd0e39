using Svg.Skia;

namespace Tornelo.Desktop;

public static class SvgRasteriser
{
    /// <summary>The drawing is stretched to whole pixels, so that it fills the raster from edge to edge.</summary>
    /// <param name="density">Pixels of the raster for one of the file.</param>
    public static Raster Rasterise(string path, float density)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(path);
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{path} holds no drawing.");
        var size = picture.CullRect.Size;
        var width = WholePixels(size.Width * density);
        var height = WholePixels(size.Height * density);
        return new Raster(width, height, canvas =>
        {
            canvas.Scale(width / size.Width, height / size.Height);
            canvas.DrawPicture(picture);
        });
    }

    static int WholePixels(float length) => Math.Max(1, (int)MathF.Round(length));
}
