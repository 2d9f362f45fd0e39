using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;

namespace Tornelo.Harness;

/// <summary>
/// The lines of the game's texts in each of its languages, as a player who reads that language knows them, and the
/// language that the screen is in, told from the lines that it shows.
/// </summary>
public sealed class Wording
{
    static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, Dictionary<string, string>>> Known = [];

    readonly IReadOnlyDictionary<string, Dictionary<string, string>> languages;
    Dictionary<string, string> lines;

    public Wording(string assetsFolder)
    {
        languages = Known.GetOrAdd(assetsFolder, Load);
        lines = languages.TryGetValue("en", out var english) ? english : languages.Values.First();
        Language = languages.First(pair => pair.Value == lines).Key;
    }

    /// <summary>The file name of the language that the screen was last found in, such as "de".</summary>
    public string Language { get; private set; }

    /// <summary>A line by its place in the texts, such as "labels.later", as the screen draws it: without blanks.</summary>
    public string this[string path] => lines.GetValueOrDefault(path, "");

    /// <summary>Whether a line read off the screen is that line of the texts; the case of the letters aside.</summary>
    public static bool Same(string read, string line) =>
        line.Length > 0 && string.Equals(read, line, StringComparison.OrdinalIgnoreCase);

    /// <summary>The lines of the texts whose places answer so, such as the names of all chapters.</summary>
    public IEnumerable<string> Where(Func<string, bool> path) =>
        lines.Where(pair => path(pair.Key)).Select(pair => pair.Value);

    /// <summary>Takes the screen to be in whichever language has most of its lines among those that it reads.</summary>
    public void Recognise(IEnumerable<Writing> writings)
    {
        var read = writings.Select(writing => writing.Letters.ToUpperInvariant()).ToHashSet();
        if (read.Count == 0)
            return;
        var known = lines.Values.Select(line => line.ToUpperInvariant()).ToHashSet();
        var current = read.Count(known.Contains);
        if (current == read.Count)
            return;
        var best = languages.MaxBy(language => Matches(language.Value));
        if (Matches(best.Value) > current)
            (Language, lines) = (best.Key, best.Value);

        int Matches(Dictionary<string, string> language) =>
            read.Count(letters => language.Values.Any(line => string.Equals(line, letters, StringComparison.OrdinalIgnoreCase)));
    }

    static IReadOnlyDictionary<string, Dictionary<string, string>> Load(string assetsFolder) =>
        Directory.EnumerateFiles(Path.Combine(assetsFolder, "text"), "*.json")
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file), file => Flatten(JsonNode.Parse(File.ReadAllText(file))));

    static Dictionary<string, string> Flatten(JsonNode? root)
    {
        var lines = new Dictionary<string, string>();
        Walk(root, "");
        return lines;

        void Walk(JsonNode? node, string path)
        {
            switch (node)
            {
                case JsonObject members:
                    foreach (var (name, member) in members)
                        Walk(member, path.Length == 0 ? name : $"{path}.{name}");
                    break;
                case JsonArray items:
                    for (var i = 0; i < items.Count; i++)
                        Walk(items[i], $"{path}[{i}]");
                    break;
                case JsonValue value when value.TryGetValue<string>(out var text):
                    lines[path] = AsDrawn(text);
                    break;
            }
        }
    }

    /// <summary>Without its blanks and markup, which the screen does not draw.</summary>
    static string AsDrawn(string text)
    {
        var drawn = new StringBuilder(text.Length);
        var inTag = false;
        foreach (var c in text)
        {
            if (c == '<')
                inTag = true;
            else if (c == '>' && inTag)
                inTag = false;
            else if (!inTag && !char.IsWhiteSpace(c))
                drawn.Append(c);
        }

        return drawn.ToString();
    }
}
