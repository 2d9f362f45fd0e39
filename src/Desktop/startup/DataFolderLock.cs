using Tornelo.Services;

namespace Tornelo.Desktop;

/// <summary>Keeps a second game off a data folder. The system lets go of it however the process ends.</summary>
static class DataFolderLock
{
    /// <summary>What opening a locked file fails with on Linux, macOS and Windows.</summary>
    static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    /// <exception cref="StartupException">The folder is in use, or cannot be written to.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // The lock's own file may be left from a time when the folder could still be written to.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException fault) when (HeldByAnother.Contains(fault.HResult))
        {
            throw new StartupException($"Another game is already running on the data folder {folder}.", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{folder}\" cannot be written to.", fault);
        }
    }
}
