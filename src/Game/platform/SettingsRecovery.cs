namespace Tornelo.Platforms;

/// <summary>The settings were found damaged at the start, and were put aside.</summary>
/// <param name="CopyTime">When the copy that took their place was made; null when there was none to take.</param>
public sealed record SettingsRecovery(DateTimeOffset? CopyTime);
