/*
 * Scales each picture down to a third as it is added, and later paints the copies on one sheet,
 * twelve to a row in the order of adding. Draw leaves the copies as they are and hands its caller
 * a new bitmap to dispose of. Dispose frees the copies, so Draw has to come before it.
 */
using SkiaSharp;

namespace Tornelo.Pilot;

/// <summary>Small copies of many pictures in a grid, each over its name.</summary>
sealed class ContactSheet : IDisposable
{
    const int Columns = 12;
    const int Gap = 8;
    const int CaptionHeight = 24;
    const int CaptionSize = 15;

    static readonly SKSizeI Thumbnail = new(Display.Width / 3, Display.Height / 3);
    static readonly SKSizeI Cell = new(Thumbnail.Width + Gap, Thumbnail.Height + CaptionHeight + Gap);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKColor Paper = new(0x2b, 0x1b, 0x3f);

    readonly List<(string Name, SKBitmap Picture)> entries = [];

    public int Count => entries.Count;

    public void Add(string name, SKBitmap picture) => entries.Add((name, picture.Resize(Thumbnail, Smooth)));

    public SKBitmap Draw()
    {
        // Rounds up, so 12 pictures take one row and 13 take (13 + 11) / 12 = 2.
        var rows = (Count + Columns - 1) / Columns;
        var sheet = new SKBitmap(Gap + Math.Min(Count, Columns) * Cell.Width, Gap + rows * Cell.Height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Paper);
        foreach (var (index, (name, picture)) in entries.Index())
        {
            var (x, y) = (Gap + index % Columns * Cell.Width, Gap + index / Columns * Cell.Height);
            // Sets the text 19 pixels below the thumbnail, (24 + 15) / 2 in whole numbers, which
            // leaves 5 for descenders.
            var baseline = y + Thumbnail.Height + (CaptionHeight + CaptionSize) / 2;
            canvas.DrawBitmap(picture, x, y, Smooth);
            canvas.DrawText(name, x + Thumbnail.Width / 2, baseline, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    public void Dispose() => entries.ForEach(entry => entry.Picture.Dispose());
}
