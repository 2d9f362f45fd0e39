using System.Runtime;

namespace Tornelo.Desktop;

/// <summary>
/// Has the runtime note which methods a run had to compile, and compile them on another core at the next start, ahead
/// of their first call. What the precompiled build leaves to the JIT, mostly generic collections and readers over the
/// game's own types, would otherwise be compiled on the main thread on the way to the home screen: about 120 ms.
/// </summary>
static class JitProfile
{
    const string Name = "start.jitprofile";

    /// <summary>Call once the data folder is the game's, since the profile is written there as the game ends.</summary>
    public static void Start(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "cache");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Then every start compiles as it goes.
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(Name);
    }
}
