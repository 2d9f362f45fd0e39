namespace Tornelo.Pilot;

/// <summary>
/// On a machine without a sound card the game would run silent and never decode its music, which is much of what a
/// player's game holds. There the bench gives it the sound library's device that plays into nothing. That device keeps
/// no card's pace, so its thread mixes as fast as it can.
/// </summary>
static class NullSoundCard
{
    /// <summary>The sound library reads its whole configuration from this file instead of the system's.</summary>
    public const string Setting = "ALSA_CONFIG_PATH";

    const string Cards = "/proc/asound/cards";

    /// <returns>The configuration's file, or null where the machine has a card of its own.</returns>
    public static string? Written()
    {
        if (File.Exists(Cards) && !File.ReadAllText(Cards).Contains("no soundcards", StringComparison.Ordinal))
            return null;

        var file = Path.Combine(Path.GetTempPath(), $"tornelo-bench-sound-{Environment.ProcessId}.conf");
        File.WriteAllText(file, "pcm.!default { type null }\n");
        return file;
    }
}
