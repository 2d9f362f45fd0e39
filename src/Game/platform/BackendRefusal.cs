namespace Tornelo.Platforms;

/// <summary>Why the boards are off for this run: the file that the settings name cannot be the boards' file.</summary>
/// <param name="File">The full path, as the player is told it.</param>
public sealed record BackendRefusal(string File, BackendRefusal.Reason Why)
{
    public enum Reason
    {
        /// <summary>The game's own save, or the copy of it.</summary>
        Save,

        /// <summary>Another program's file, which the game leaves as it is.</summary>
        Foreign,

        /// <summary>The boards' file, damaged, outside the data folder or open in another game, so not put aside.</summary>
        Damaged,

        /// <summary>A folder or a device.</summary>
        NotAFile,
    }

    /// <summary>For the log and the terminal.</summary>
    public string Told => Why switch
    {
        Reason.Save => $"{File} is the game's save, not a leaderboard file",
        Reason.Foreign => $"{File} is another program's file, which the game leaves as it is",
        Reason.Damaged => $"{File} is damaged, and is left as it is, as it lies outside the data folder or is in use",
        _ => $"{File} is a folder or a device, not a file",
    };
}
