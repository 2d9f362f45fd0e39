using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>
/// A drawing as premultiplied RGBA pixels, inside a border that repeats its edge, so that filtering never reaches a
/// neighbour in the atlas. Can be made on any thread.
/// </summary>
public sealed class Raster : IDisposable
{
    public const int Border = 1;

    // A background is drawn in bands side by side, because a scene waits for it.
    const int LargeArea = 700 * 700;
    const int BandHeight = 128;

    readonly SKBitmap bitmap;

    public Raster(int width, int height, Action<SKCanvas> draw)
    {
        bitmap = NewBitmap(width + 2 * Border, height + 2 * Border);
        if (width * height < LargeArea)
            DrawRows(0, Height);
        else
            Parallel.ForEach(Partitioner.Create(0, Height, BandHeight), band => DrawRows(band.Item1, band.Item2));

        RepeatEdges();

        void DrawRows(int top, int bottom)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, top, Width, bottom));
            canvas.Clear();
            canvas.Translate(Border, Border);
            draw(canvas);
        }
    }

    Raster(SKBitmap bitmap) => this.bitmap = bitmap;

    /// <summary>With the border.</summary>
    public int Width => bitmap.Width;

    /// <summary>With the border.</summary>
    public int Height => bitmap.Height;

    public unsafe Span<uint> Pixels => new((void*)bitmap.GetPixels(), Width * Height);

    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels);

    /// <summary>Pixels to be filled in through <see cref="Bytes"/>, border and all.</summary>
    /// <param name="width">With the border.</param>
    /// <param name="height">With the border.</param>
    public static Raster Blank(int width, int height) => new(NewBitmap(width, height));

    /// <summary>
    /// The drawing at a fraction of its size, much as it would be drawn at that size: each pixel averages those that it
    /// covers. Quicker than drawing it anew, and it needs no drawing.
    /// </summary>
    public Raster Shrunk(float factor)
    {
        using var content = new SKBitmap();
        if (!bitmap.ExtractSubset(content, new SKRectI(Border, Border, Width - Border, Height - Border)))
            throw new InvalidOperationException("A raster's content lies inside its border.");

        using var image = SKImage.FromBitmap(content);
        var width = Math.Max(1, (int)MathF.Round(content.Width * factor));
        var height = Math.Max(1, (int)MathF.Round(content.Height * factor));
        var averaged = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Raster(width, height, canvas => canvas.DrawImage(image, new SKRect(0, 0, width, height), averaged));
    }

    public void Dispose() => bitmap.Dispose();

    static SKBitmap NewBitmap(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    void RepeatEdges()
    {
        for (var y = Border; y < Height - Border; y++)
        {
            var row = Row(y);
            row[0] = row[1];
            row[^1] = row[^2];
        }

        Row(1).CopyTo(Row(0));
        Row(Height - 2).CopyTo(Row(Height - 1));
    }
}
