using System.Runtime.InteropServices;

namespace Tornelo.Desktop;

/// <summary>
/// Keeps the heaps small: the runtime's, and the C heap that the libraries below the game share (the drawing of art,
/// the renderer, the database). glibc gives each thread that allocates an arena of its own, and keeps what is freed for
/// later; both hold memory that the game no longer needs. Elsewhere, or with another C library, only the runtime's
/// heap is looked after.
/// </summary>
static partial class Heaps
{
    /// <summary>glibc's M_ARENA_MAX.</summary>
    const int ArenaMaxOption = -8;

    /// <summary>glibc's M_MMAP_THRESHOLD.</summary>
    const int MapThresholdOption = -3;

    /// <summary>
    /// Blocks this large or larger, such as rasters, are mapped on their own and given back when freed. glibc would
    /// otherwise raise the bound to the size of each such block freed, and keep later ones in the heap.
    /// </summary>
    const int MapThreshold = 128 * 1024;

    /// <summary>
    /// Enough that the threads which draw the art in the background seldom wait for one another. Set here, the limit
    /// only keeps later threads from adding arenas: the runtime's own threads have made theirs before the game starts,
    /// half a dozen, which the later ones then share. So ./run.sh sets the same limit for the whole process.
    /// </summary>
    const int Arenas = 2;

    /// <summary>Call as the game starts, before it starts threads of its own.</summary>
    public static void Limit()
    {
        Call(() => mallopt(ArenaMaxOption, Arenas));
        Call(() => mallopt(MapThresholdOption, MapThreshold));
    }

    /// <summary>
    /// Collects and compacts the runtime's heap in full, and gives back to the system what both heaps hold free: after
    /// loading, say, which leaves them much larger than playing needs and which little else would shrink again.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Call(() => malloc_trim(0));
    }

    static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            call();
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap is left as it is.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);
}
