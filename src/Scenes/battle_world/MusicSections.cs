namespace Tornelo.Scenes;

/// <summary>
/// Where the sections of each loop start, in seconds, as its score lays them out in assets/audio/music_sections.json.
/// A loop that the file leaves out, or a game shipped without it, starts at the top.
/// </summary>
public static class MusicSections
{
    const string File = "audio/music_sections.json";

    public static IReadOnlyList<float> Of(string clip)
    {
        if (!Assets.Has(File))
            return [];
        var starts = DataFile.Load<Dictionary<string, float[]>>(File).GetValueOrDefault(clip) ?? [];
        return starts.Any(start => !float.IsFinite(start) || start < 0)
            ? throw new DataException($"assets/{File}", $"{clip} has a section that starts outside the loop")
            : starts;
    }
}
