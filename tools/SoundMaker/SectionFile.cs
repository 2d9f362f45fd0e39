using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornelo.SoundMaker;

/// <summary>
/// music_sections.json: for each loop of music, the seconds at which its sections start, so that the game can begin a
/// battle's loop at any of them. Rendering some of the loops rewrites their entries and keeps the others'.
/// </summary>
public static class SectionFile
{
    public const string Name = "music_sections.json";

    /// <summary>Milliseconds: finer than anyone hears, and the file stays readable.</summary>
    const int Decimals = 3;

    static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

    public static void Update(string folder, IEnumerable<Clip> clips)
    {
        var path = Path.Combine(folder, Name);
        var loops = Read(path);
        foreach (var clip in clips)
        {
            if (clip.SectionStarts is { } starts)
                loops[clip.Id] = [.. starts().Select(seconds => Math.Round(seconds, Decimals))];
        }

        if (loops.Count == 0)
            return;

        var sorted = new JsonObject();
        foreach (var (id, starts) in loops.OrderBy(loop => loop.Key, StringComparer.Ordinal))
            sorted[id] = new JsonArray([.. starts.Select(seconds => JsonValue.Create(seconds))]);

        File.WriteAllText(path, sorted.ToJsonString(Layout) + "\n");
    }

    public static Dictionary<string, double[]> Read(string path) =>
        File.Exists(path)
            ? JsonSerializer.Deserialize<Dictionary<string, double[]>>(File.ReadAllText(path))
                ?? throw new InvalidDataException($"{path} holds no loops.")
            : [];
}
