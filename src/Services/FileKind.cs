using System.Runtime.InteropServices;

namespace Tornelo.Services;

/// <summary>What stands at a path: a database the game can use has to be a plain file.</summary>
public static class FileKind
{
    const int AtFdCwd = -100;
    const uint StatxType = 1;
    const int ModeOffset = 28;
    const int TypeMask = 0xF000;
    const int RegularFile = 0x8000;
    const int Folder = 0x4000;

    public enum Kind
    {
        Missing,
        PlainFile,
        Folder,

        /// <summary>A device, a pipe or a socket, which reads and writes as no file does.</summary>
        Device,
    }

    /// <summary>Follows links to what they name.</summary>
    public static Kind Of(string path)
    {
        if (Directory.Exists(path))
            return Kind.Folder;
        if (!File.Exists(path))
            return Kind.Missing;

        return OperatingSystem.IsLinux() && LinuxMode(path) is { } mode
            ? (mode & TypeMask) switch
            {
                RegularFile => Kind.PlainFile,
                Folder => Kind.Folder,
                _ => Kind.Device,
            }
            : Kind.PlainFile;
    }

    /// <summary>The path with every link in it followed, so that two names of one file compare equal.</summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            var realFolder = folder is null ? null : RealFolder(folder);
            var named = realFolder is null ? full : Path.Combine(realFolder, Path.GetFileName(full));
            return File.ResolveLinkTarget(named, returnFinalTarget: true)?.FullName ?? named;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return full;
        }
    }

    /// <summary>Whether the file lies in the folder itself, once links are followed.</summary>
    public static bool IsIn(string path, string folder) =>
        string.Equals(
            Path.GetDirectoryName(RealPath(path)),
            RealFolder(Path.GetFullPath(folder)).TrimEnd(Path.DirectorySeparatorChar),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    static string RealFolder(string folder)
    {
        if (!Directory.Exists(folder))
            return folder;

        var parent = Path.GetDirectoryName(folder);
        var here = parent is null ? folder : Path.Combine(RealFolder(parent), Path.GetFileName(folder));
        return Directory.ResolveLinkTarget(here, returnFinalTarget: true)?.FullName ?? here;
    }

    static int? LinuxMode(string path)
    {
        try
        {
            var buffer = new byte[256];
            return Statx(AtFdCwd, path, 0, StatxType, buffer) == 0 ? BitConverter.ToUInt16(buffer, ModeOffset) : null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int directory, string path, int flags, uint mask, byte[] buffer);
}
