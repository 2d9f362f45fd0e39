namespace Tornelo.Platforms;

/// <summary>The settings were found damaged at the start, and were put aside.</summary>
/// <param name="What">What the store went on from.</param>
/// <param name="CopyTime">When the copy that took their place was made; null when none did.</param>
/// <param name="Folder">Where the damaged files are kept.</param>
public sealed record SettingsRecovery(SettingsRecovery.Outcome What, DateTimeOffset? CopyTime, string Folder)
{
    public enum Outcome
    {
        /// <summary>The copy took the damaged file's place.</summary>
        FromCopy,

        /// <summary>There was no copy, so the store starts empty.</summary>
        NoCopy,

        /// <summary>The copy was damaged as well, so the store starts empty; both are kept aside.</summary>
        BothDamaged,
    }
}
