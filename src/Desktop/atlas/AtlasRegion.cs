namespace Tornelo.Desktop;

/// <summary>Where a raster lies on the graphics card, without its border, in texture coordinates.</summary>
readonly record struct AtlasRegion(uint Texture, Vector2 Origin, Vector2 Size)
{
    /// <param name="share">From (0, 0) at the raster's top left to (1, 1).</param>
    public Vector2 At(Vector2 share) => Origin + Size * share;
}
