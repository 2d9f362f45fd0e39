namespace Tornelo.Desktop;

public static class SvgRasteriser
{
    /// <summary>The drawing is stretched to whole pixels, so that it fills the raster from edge to edge.</summary>
    /// <param name="density">Pixels of the raster for one of the file.</param>
    /// <exception cref="Engine.DataException">The file is not a drawing of the art's kind.</exception>
    public static Raster Rasterise(string path, float density)
    {
        using var drawing = SvgDrawing.Load(path);
        var size = drawing.Size;
        var width = WholePixels(size.Width * density);
        var height = WholePixels(size.Height * density);
        return new Raster(width, height, canvas =>
        {
            canvas.Scale(width / size.Width, height / size.Height);
            drawing.Draw(canvas);
        });
    }

    static int WholePixels(float length) => Math.Max(1, (int)MathF.Round(length));
}
