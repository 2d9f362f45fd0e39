namespace Tornelo.Platforms;

/// <summary>Why the settings store cannot write, as the player is told.</summary>
/// <param name="Folder">Where its files are.</param>
/// <param name="File">The store's own file, which the causes that concern it name.</param>
public sealed record SettingsFault(SettingsFault.Cause Why, string Folder, string File = "")
{
    public enum Cause
    {
        DiskFull,

        /// <summary>The folder refuses writing: its rights, a read-only disk, or a program.</summary>
        NotWritable,

        /// <summary>The folder takes writing, but the store's file is read-only.</summary>
        ReadOnlyFile,

        /// <summary>Another program holds the file's lock.</summary>
        Locked,
    }

    /// <summary>For the log and the terminal.</summary>
    public string Told => Why switch
    {
        Cause.DiskFull => "the disk is full",
        Cause.ReadOnlyFile => $"the file {File} is read-only",
        Cause.Locked => $"another program holds the lock of {File}",
        _ => "the folder cannot be written to",
    };
}
