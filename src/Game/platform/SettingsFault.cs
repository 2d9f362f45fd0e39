namespace Tornelo.Platforms;

/// <summary>Why the settings store cannot write, as the player is told.</summary>
/// <param name="Folder">Where its files are.</param>
public sealed record SettingsFault(SettingsFault.Cause Why, string Folder)
{
    public enum Cause
    {
        DiskFull,

        /// <summary>The folder or a file in it refuses writing: its rights, a read-only disk, or a program.</summary>
        NotWritable,
    }
}
