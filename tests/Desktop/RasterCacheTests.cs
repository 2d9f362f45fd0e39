/*
 * Tests RasterCache, which keeps drawn SVG rasters as files in a folder, against rasters drawn
 * directly by SvgRasteriser. Each test has its own temporary folder with one drawing in it, and
 * most make several caches over the same cache folder to act as later starts of the game. All
 * caches of a test log into one list, so a count of its lines covers them together.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public sealed class RasterCacheTests : IDisposable
{
    /// <summary>
    /// At this density the 40×20 box is drawn as 20×10, without counting any border.
    /// </summary>
    const float Density = 0.5f;

    readonly TempFolder folder = new();
    readonly List<string> logged = [];

    string Drawing => folder.File("drawing.svg");

    string CacheFolder => folder.File("cache");

    public void Dispose() => folder.Dispose();

    static string Box(string colour) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect width="40" height="20" fill="{colour}"/>
        </svg>
        """;

    [Fact]
    public void A_later_start_reads_the_raster_and_a_changed_drawing_is_drawn_anew()
    {
        File.WriteAllText(Drawing, Box("#f00"));
        Assert.True(NewCache().Prepare(Drawing, Density));
        // Prepare returns true when it drew and false when the raster was already stored. The
        // second cache is a new object, so it can know of the raster only through the folder.
        Assert.False(NewCache().Prepare(Drawing, Density));
        Assert.Single(Directory.GetFiles(CacheFolder));
        Assert.Equal(Fresh(), Pixels(NewCache()));

        File.WriteAllText(Drawing, Box("#00f"));
        // The path and density are the same as before, so only the changed content of the drawing
        // can tell the cache that its stored raster is stale.
        Assert.Equal(Fresh(), Pixels(NewCache()));
        Assert.Empty(logged);
    }

    [Fact]
    public async Task Threads_that_want_one_raster_at_once_draw_it_once()
    {
        File.WriteAllText(Drawing, Box("#f00"));
        var cache = NewCache();
        // The barrier lets no thread go on until all eight have arrived, so that their calls to
        // Prepare overlap. LongRunning asks for a thread for each task; on a busy thread pool the
        // waiting tasks could hold up the ones still to start.
        var start = new Barrier(8);
        var drew = Enumerable.Range(0, 8)
            .Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return cache.Prepare(Drawing, density: 8);
            }, TaskCreationOptions.LongRunning))
            .ToArray();
        // Exactly one of the eight calls may report that it drew.
        Assert.Single(await Task.WhenAll(drew), drawn => drawn);
        Assert.Single(Directory.GetFiles(CacheFolder));
    }

    [Fact]
    public void Art_that_cannot_be_opened_is_left_to_be_reported_when_it_is_shown()
    {
        // A directory at the drawing's path exists but cannot be opened as a file. Prepare must
        // swallow that error, while Rasterise must pass it on.
        Directory.CreateDirectory(Drawing);
        Assert.Null(Record.Exception(() => NewCache().Prepare(Drawing, Density)));
        Assert.Throws<UnauthorizedAccessException>(() => NewCache().Rasterise(Drawing, Density));
    }

    [Theory]
    [InlineData("a folder that cannot be made")]
    [InlineData("a cut-off file")]
    [InlineData("a changed pixel")]
    [InlineData("another drawing's raster under its name")]
    public void A_cache_that_fails_is_drawn_around_with_one_log_line(string fault)
    {
        File.WriteAllText(Drawing, Box("#f00"));
        if (fault == "a folder that cannot be made")
        {
            // An ordinary file takes the folder's name, so the directory cannot be created.
            File.WriteAllText(CacheFolder, "");
        }
        else
        {
            _ = Pixels(NewCache());
            var stored = Directory.GetFiles(CacheFolder).Single();
            var bytes = File.ReadAllBytes(stored);
            if (fault == "a cut-off file")
            {
                bytes = bytes[..100];
            }
            else if (fault == "a changed pixel")
            {
                // Flipping one bit leaves the length as it was, so the damage shows only in the
                // content.
                bytes[^5] ^= 0x40;
            }
            else
            {
                var other = folder.File("other.svg");
                File.WriteAllText(other, Box("#00f"));
                Assert.True(NewCache().Prepare(other, Density));
                // These bytes are a valid raster file, but of the blue box; stored under the red
                // box's name, they must not be shown for it.
                bytes = File.ReadAllBytes(Directory.GetFiles(CacheFolder).Single(file => file != stored));
            }

            File.WriteAllBytes(stored, bytes);
        }

        var cache = NewCache();
        Assert.Equal(Fresh(), Pixels(cache));
        // Both reads must give the right pixels, yet together they may add only one line to the
        // log.
        Assert.Equal(Fresh(), Pixels(cache));
        Assert.Single(logged);
    }

    /// <summary>
    /// Each density stands for a size of the window. The sizes drawn last, and the one drawn again, stay; the rest go
    /// while the game runs, so that a player who resizes the window often does not fill the disk.
    /// </summary>
    [Fact]
    public void The_cache_keeps_its_limit_while_the_window_is_resized_and_the_sizes_used_last_stay()
    {
        File.WriteAllText(Drawing, Box("#f00"));
        // The sizes are listed by rising density and later compared with the folder's sizes in
        // ascending order, so a denser raster must make a larger file.
        var sizes = SizesOfFiles([1, 9, 10]);
        // The limit has room for these three files and 1000 bytes more, so the other densities
        // have to go.
        var limit = sizes.Sum() + 1000;
        var cache = new RasterCache(CacheFolder, logged.Add, limit);
        // Waits out any trim still running, so that it cannot interfere with the drawing below.
        cache.WaitForTrim();
        var largest = 0L;

        // Room is made before each file goes in, so nothing waits for a trim here.
        foreach (var density in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 1, 9, 10 })
        {
            cache.Rasterise(Drawing, density).Dispose();
            // The folder is measured after every drawing, because going over the limit for a while
            // would not show at the end.
            largest = Math.Max(largest, Held());
        }

        Assert.InRange(largest, 0, limit);
        // Density 1 was drawn first but again after 8, so it outlives 2 to 8 and remains with 9
        // and 10.
        Assert.Equal(sizes, Directory.GetFiles(CacheFolder).Select(file => new FileInfo(file).Length).Order());
        Assert.Empty(logged);

        long Held() => Directory.GetFiles(CacheFolder).Sum(file => new FileInfo(file).Length);
    }

    /// <summary>What the drawing's file takes at each density, each measured in a folder of its own.</summary>
    long[] SizesOfFiles(int[] densities) => [.. densities.Select(density =>
    {
        var apart = folder.File($"measured-{density}");
        new RasterCache(apart, logged.Add).Rasterise(Drawing, density).Dispose();
        return new FileInfo(Directory.GetFiles(apart).Single()).Length;
    })];

    RasterCache NewCache() => new(CacheFolder, logged.Add);

    /// <summary>
    /// Draws without the cache, which gives the pixels that a cached raster must equal.
    /// </summary>
    uint[] Fresh()
    {
        using var raster = SvgRasteriser.Rasterise(Drawing, Density);
        return raster.Pixels.ToArray();
    }

    uint[] Pixels(RasterCache cache)
    {
        using var raster = cache.Rasterise(Drawing, Density);
        return raster.Pixels.ToArray();
    }
}
