using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// The textures that hold every sprite and glyph. The first page is meant to hold what a scene draws, since each change
/// of texture costs a draw call; what spills over goes to smaller pages. Only backdrops, which are drawn once a frame,
/// and what is too tall for a smaller page get a texture to themselves. Before a new texture is made for art that a page
/// could hold, tenants of the pages that have been idle for a while leave one by one, as few as make room; a page or
/// texture whose tenants have all been idle for as long goes back whole.
/// </summary>
/// <param name="pixelScale">Pixels of the window for one of the game's screen.</param>
/// <param name="framesUntilIdle">How many frames a tenant must have gone undrawn before it may leave.</param>
sealed class Atlas(float pixelScale, int framesUntilIdle) : IDisposable
{
    /// <summary>The group of everything that stays for as long as the atlas does.</summary>
    public const string Lasting = "";

    /// <summary>
    /// A second of a game's frames, as long as a passing sprite waits before it leaves: what the scene before left behind
    /// has been idle for longer, and what does come back after that is read again from the cache.
    /// </summary>
    public const int FramesUntilIdle = 60;

    /// <summary>What cards with OpenGL 3.3 allow for a texture.</summary>
    const int LongestSide = 8192;

    const int NarrowestPage = 1024;

    /// <summary>
    /// Of the first page. Where OpenGL is done in software a texture takes its whole size in memory at once; this holds
    /// the home screen, and the heaviest battle with two pages more.
    /// </summary>
    const int PageHeight = 1024;

    // Both at a pixel scale of 1. A page grows across with the art's area, so that it keeps its height.
    const int PageArea = 2048 * PageHeight;
    public const int BackdropArea = 640 * 640;

    /// <summary>A later page takes only what spills over, so it gets this fraction of the first one's height.</summary>
    const int SpillDivisor = 4;

    readonly List<Page> pages = [];

    /// <summary>Counts the frames, by which the tenants tell when they were last drawn.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Begins the next frame. First a page or texture goes back whole once all of its art has gone idle, as a spill page
    /// that a boss's banner opened does after it: the art is read again from the cache should it be drawn again.
    /// </summary>
    public void NextFrame()
    {
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            var page = pages[i];
            if (page.Packer.TryVacate(Frame - framesUntilIdle))
            {
                page.Dispose();
                pages.RemoveAt(i);
            }
        }

        Frame++;
    }

    /// <param name="tenant">Told when the raster has to leave to make room; without one, it stays with its group.</param>
    public unsafe AtlasRegion Add(Raster raster, string group, ITenant? tenant = null)
    {
        var page = Place(raster, group, tenant, out var x, out var y);
        fixed (uint* pixels = raster.Pixels)
        {
            Rlgl.UpdateTexture(
                page.Texture, x, y, raster.Width, raster.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }

        var border = new Vector2(Raster.Border);
        return new AtlasRegion(
            page.Texture,
            (new Vector2(x, y) + border) / page.Size,
            (new Vector2(raster.Width, raster.Height) - 2 * border) / page.Size);
    }

    /// <summary>The group's regions must not be drawn afterwards.</summary>
    public void Release(string group)
    {
        foreach (var page in pages.ToArray())
        {
            page.Packer.Release(group);
            if (page.Packer.IsEmpty)
            {
                page.Dispose();
                pages.Remove(page);
            }
        }
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
    }

    Page Place(Raster raster, string group, ITenant? tenant, out int x, out int y)
    {
        var areaScale = pixelScale * pixelScale;
        var pageWidth = Math.Clamp((int)(PageArea * areaScale / PageHeight), NarrowestPage, LongestSide);
        var isBackdrop = raster.Width * raster.Height > BackdropArea * areaScale
            || raster.Width > pageWidth
            || raster.Height > PageHeight;
        if (!isBackdrop)
        {
            foreach (var page in pages)
            {
                if (page.Packer.TryPlace(group, raster.Width, raster.Height, out x, out y, tenant))
                    return page;
            }

            foreach (var page in pages)
            {
                if (page.IsShared
                    && page.Packer.TryMakeRoom(raster.Width, raster.Height, Frame - framesUntilIdle)
                    && page.Packer.TryPlace(group, raster.Width, raster.Height, out x, out y, tenant))
                {
                    return page;
                }
            }
        }

        // What is too tall for a later page has a texture of its own, rather than a page that it would leave empty.
        var pageHeight = pages.Exists(page => page.Size.Y == PageHeight) ? PageHeight / SpillDivisor : PageHeight;
        var fresh = isBackdrop || raster.Height > pageHeight
            ? new Page(raster.Width, raster.Height, isShared: false)
            : new Page(pageWidth, pageHeight, isShared: true);
        pages.Add(fresh);
        fresh.Packer.TryPlace(group, raster.Width, raster.Height, out x, out y, tenant);
        return fresh;
    }

    sealed class Page : IDisposable
    {
        public unsafe Page(int width, int height, bool isShared)
        {
            Size = new Vector2(width, height);
            IsShared = isShared;
            Packer = new RectPacker(width, height);
            Texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }

        public uint Texture { get; }

        public Vector2 Size { get; }

        /// <summary>Whether it is a page for many rasters, not a texture of one's own.</summary>
        public bool IsShared { get; }

        public RectPacker Packer { get; }

        public void Dispose() => Rlgl.UnloadTexture(Texture);
    }
}
