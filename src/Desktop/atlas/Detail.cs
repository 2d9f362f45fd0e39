namespace Tornelo.Desktop;

/// <summary>
/// The sizes at which a drawing is rasterised, each twice the one before. Picking one for a whole quad keeps shrunken
/// art smooth and enlarged art sharp without mipmaps, which are slow where OpenGL is done in software.
/// </summary>
static class Detail
{
    public const int Count = 5;

    /// <summary>The largest level, for small art shown larger than its own size.</summary>
    public const int Enlarged = Count - 1;

    /// <summary>The level of a drawing shown at its own size.</summary>
    public const int Natural = 3;

    /// <summary>How far a raster is enlarged before the next takes over, shrunken to half of this.</summary>
    const float MaxStretch = 1.15f;

    public static float Factor(int level) => (float)(1 << level) / (1 << Natural);

    public static int For(float scale)
    {
        var level = 0;
        while (level < Count - 1 && scale > Factor(level) * MaxStretch)
            level++;

        return level;
    }
}
