namespace Tornelo.Engine;

/// <summary>The files shipped with the game.</summary>
public static class Assets
{
    /// <summary>Beside the program when it is published, else at the top of the source tree.</summary>
    public static string Shipped { get; } = Locate();

    public static string Folder => Stage.IsRunning ? Stage.Current.Options.AssetsFolder : Shipped;

    public static string PathOf(string relative) => Path.Combine(Folder, relative);

    public static bool Has(string relative) => File.Exists(PathOf(relative));

    /// <exception cref="DataException">There is no such file.</exception>
    public static string Existing(string relative) =>
        Has(relative) ? PathOf(relative) : throw new DataException($"assets/{relative}", "no such file");

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "assets", "art")))
                return Path.Combine(folder.FullName, "assets");
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
