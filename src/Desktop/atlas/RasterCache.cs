using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Reflection;
using System.Text;

namespace Tornelo.Desktop;

/// <summary>
/// Rasters of the art kept in the data folder, so that a later start need not draw them again. A raster is found by the
/// hash of its drawing, its density and the way it was drawn, so changed art is simply drawn anew. It is only a cache:
/// whatever fails to be read or written is drawn as before, with one log line. Each file holds the key that it was drawn
/// for and a hash of its pixels, so that a file under another's name, or one whose pixels have changed on the disk, is
/// drawn anew as well. Any thread may use it. While every
/// raster is found, neither the drawing libraries nor a cryptographic one are loaded: the hash is computed here.
/// </summary>
public sealed class RasterCache
{
    /// <summary>Of the file layout, and of how rasters are drawn; a change here makes every file stale.</summary>
    const int Version = 4;

    const int KeyBytes = 128 / 8;

    /// <summary>The length of a file's name without its extension: the key in hexadecimal.</summary>
    const int KeyLength = 2 * KeyBytes;

    const string Extension = ".raster";

    /// <summary>The key, the width and the height, and the hash of the pixels.</summary>
    const int HeaderBytes = KeyBytes + 2 * sizeof(int) + sizeof(ulong);

    /// <summary>Kept, in bytes. When the folder holds more, the files used longest ago go first.</summary>
    public const long MostBytes = 256L << 20;

    /// <summary>A part of a file older than this was left by a start that ended while writing it.</summary>
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromHours(1);

    static readonly string Drawer = $"{Version} " + typeof(RasterCache).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "ArtDrawer").Value;

    readonly string folder;
    readonly Action<string> log;
    readonly long mostBytes;
    readonly ConcurrentDictionary<string, object> drawing = new();
    readonly Lock trimming = new();
    int hasFailedToRead;
    int hasFailedToWrite;

    /// <summary>What the folder holds at most, as the last trim counted it and the writes since have added.</summary>
    /// <remarks>Under <see cref="trimming"/>, like <see cref="pending"/>.</remarks>
    long held;

    /// <summary>The bytes of the files being written now, for which room has been made.</summary>
    long pending;

    /// <summary>The first trim, of what earlier starts left.</summary>
    readonly Task firstTrim;

    /// <param name="folder">Made when the first raster is stored.</param>
    /// <param name="mostBytes">Kept while the game runs too: each new size of the window adds rasters.</param>
    public RasterCache(string folder, Action<string> log, long mostBytes = MostBytes)
    {
        (this.folder, this.log, this.mostBytes) = (folder, log, mostBytes);

        // Nothing waits for it.
        firstTrim = Task.Run(() => MakeRoom(0));
    }

    /// <summary>For tests: waits for the first trim.</summary>
    public void WaitForTrim() => firstTrim.Wait();

    /// <summary>Rasterises a drawing, unless the cache has it already.</summary>
    /// <param name="density">Pixels of the raster for one of the file.</param>
    public Raster Rasterise(string path, float density)
    {
        var file = FileOf(path, density);
        return TryRead(file) ?? OneAtATime(file, () => TryRead(file) ?? Drawn(file, path, density));
    }

    /// <summary>Draws what the cache lacks, so that a later <see cref="Rasterise"/> finds it.</summary>
    /// <returns>Whether it had to draw.</returns>
    public bool Prepare(string path, float density)
    {
        try
        {
            var file = FileOf(path, density);
            return !File.Exists(file) && OneAtATime(file, () =>
            {
                if (File.Exists(file))
                    return false;
                Drawn(file, path, density).Dispose();
                return true;
            });
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or DataException)
        {
            // A drawing that cannot be drawn is reported when it is shown.
            return true;
        }
    }

    string FileOf(string path, float density) => Path.Combine(folder, Key(path, density) + Extension);

    Raster Drawn(string file, string path, float density)
    {
        var raster = SvgRasteriser.Rasterise(path, density);
        Write(file, raster);
        return raster;
    }

    /// <summary>
    /// Two threads that want one raster that the cache lacks, say a frame and the loading ahead, would each draw it:
    /// the later one waits for the earlier, and then finds it in the cache.
    /// </summary>
    T OneAtATime<T>(string file, Func<T> draw)
    {
        lock (drawing.GetOrAdd(file, _ => new object()))
        {
            try
            {
                return draw();
            }
            finally
            {
                drawing.TryRemove(file, out _);
            }
        }
    }

    static string Key(string path, float density)
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"{Drawer} {density:R}"));
        hash.Append([0]);
        using (var drawing = File.OpenRead(path))
            hash.Append(drawing);
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    Raster? TryRead(string file)
    {
        Raster? raster = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HeaderBytes];
            stream.ReadExactly(header);
            var sizes = header[KeyBytes..];
            var width = BinaryPrimitives.ReadInt32LittleEndian(sizes);
            var height = BinaryPrimitives.ReadInt32LittleEndian(sizes[sizeof(int)..]);
            var pixelHash = BinaryPrimitives.ReadUInt64LittleEndian(sizes[(2 * sizeof(int))..]);
            if (!header[..KeyBytes].SequenceEqual(Convert.FromHexString(Path.GetFileNameWithoutExtension(file)))
                || width <= 0 || height <= 0 || stream.Length != HeaderBytes + (long)width * height * sizeof(uint))
            {
                throw new InvalidDataException($"{file} is not the raster that its name asks for");
            }

            raster = Raster.Blank(width, height);
            stream.ReadExactly(raster.Bytes);
            if (XxHash3.HashToUInt64(raster.Bytes) != pixelHash)
                throw new InvalidDataException($"{file} does not hold the pixels that were drawn");
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception fault)
            when (fault is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            raster?.Dispose();
            if (Interlocked.Exchange(ref hasFailedToRead, 1) == 0)
                log($"The art cache cannot be read, so the art is drawn anew: {fault.Message}");
            return null;
        }

        Touch(file);
        return raster;
    }

    /// <summary>
    /// Sets a raster's time of use, by which the cache is trimmed. In a folder that cannot be written, the rasters
    /// are still read, and are trimmed by the time they were written.
    /// </summary>
    static void Touch(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Only the order of trimming suffers.
        }
    }

    void Write(string file, Raster raster)
    {
        if (hasFailedToWrite != 0)
            return;

        var part = $"{file}.{Guid.NewGuid():N}.part";
        var bytes = HeaderBytes + raster.Bytes.Length;
        var isStored = false;
        MakeRoom(bytes);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(part, FileMode.CreateNew, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Convert.FromHexString(Path.GetFileNameWithoutExtension(file)).CopyTo(header);
                var sizes = header[KeyBytes..];
                BinaryPrimitives.WriteInt32LittleEndian(sizes, raster.Width);
                BinaryPrimitives.WriteInt32LittleEndian(sizes[sizeof(int)..], raster.Height);
                BinaryPrimitives.WriteUInt64LittleEndian(sizes[(2 * sizeof(int))..], XxHash3.HashToUInt64(raster.Bytes));
                stream.Write(header);
                stream.Write(raster.Bytes);
            }

            // Readers see the whole file or none.
            File.Move(part, file, overwrite: true);
            isStored = true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref hasFailedToWrite, 1) == 0)
                log($"The art cache cannot be written, so the next start draws the art anew: {fault.Message}");
            TryDelete(part);
        }
        finally
        {
            lock (trimming)
            {
                pending -= bytes;
                if (isStored)
                    held += bytes;
            }
        }
    }

    /// <summary>
    /// Trims the folder, before a file of so many bytes goes in, to what leaves room for it and for the files being
    /// written now, so that the folder never holds more than its limit, not even for a moment. Writers wait for the
    /// trim, which is rare: the art of one size of the window is a small share of the limit. A file being written
    /// while the folder is counted may be counted twice, which costs an early trim, and is never left out, which
    /// would let the folder grow.
    /// </summary>
    void MakeRoom(long bytes)
    {
        lock (trimming)
        {
            if (bytes == 0 || held + pending + bytes > mostBytes)
            {
                var within = Trim(mostBytes - pending - bytes);
                if (within >= 0)
                    held = within;
            }

            pending += bytes;
        }
    }

    /// <returns>The bytes of the rasters kept, or -1 when the folder cannot be trimmed.</returns>
    long Trim(long keep)
    {
        try
        {
            if (!Directory.Exists(folder))
                return 0;

            // The rasters used last stay, up to the limit.
            var kept = 0L;
            var within = 0L;
            var files = new DirectoryInfo(folder).EnumerateFiles().OrderByDescending(file => file.LastWriteTimeUtc);
            foreach (var file in files)
            {
                var isPart = file.Extension != Extension;

                // A raster named otherwise was stored by an earlier version, and cannot be found any more.
                var isForeign = !isPart && Path.GetFileNameWithoutExtension(file.Name).Length != KeyLength;
                if (!isPart && !isForeign)
                    kept += file.Length;
                var age = DateTime.UtcNow - file.LastWriteTimeUtc;
                if (kept > keep || isForeign || (isPart && age > AbandonedAfter))
                    TryDelete(file.FullName);
                else if (!isPart)
                    within += file.Length;
            }

            return within;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log($"The art cache cannot be trimmed: {fault.Message}");
            return -1;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Then it is trimmed at a later start.
        }
    }
}
