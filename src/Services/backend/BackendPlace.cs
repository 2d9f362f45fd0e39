namespace Tornelo.Services;

/// <summary>Where the boards' file may stand, and which files it must not be.</summary>
/// <param name="DataFolder">The only folder in which a damaged file of the boards is put aside.</param>
/// <param name="SaveFiles">The save and its copy.</param>
sealed record BackendPlace(string DataFolder, IReadOnlyList<string> SaveFiles)
{
    /// <summary>The name that the game gives the file in its folder.</summary>
    public const string OwnName = "backend.db";

    public bool IsSave(string path) => SaveFiles.Any(save => SameFile(save, path));

    public bool IsInDataFolder(string path) => FileKind.IsIn(path, DataFolder);

    public bool IsOwnName(string path) => SameFile(Path.Combine(DataFolder, OwnName), path);

    static bool SameFile(string one, string other) => string.Equals(
        FileKind.RealPath(one),
        FileKind.RealPath(other),
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
