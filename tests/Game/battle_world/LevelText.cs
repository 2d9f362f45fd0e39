using Tornelo.Scenes;

namespace Tornelo.Tests;

/// <summary>Small level files, at a power of 10.</summary>
static class LevelText
{
    public const string Turn = """{ "wait": 1, "size": ["Small"], "hardness": [1, 1] }""";

    /// <summary>A machine of 10 hp that drops a small ball a second.</summary>
    public static string Machine(string extra = "", string turns = Turn) =>
        $$"""{ "kind": "flyer", "at": [2, 7], "hardness": 1, "spread": 0, {{extra}} "turns": [{{turns}}] }""";

    public static string Group(params string[] machines) =>
        $$"""{ "appearSeconds": 1, "machines": [{{string.Join(',', machines)}}] }""";

    /// <summary>A boss of 100 hp.</summary>
    public static string Boss(string kind = "sergeant") => $$"""
        "boss": {
          "kind": "{{kind}}", "hardness": 10, "itemChance": 0,
          "balls": { "size": ["Small", "Big"], "hardness": [1, 1] }
        },
        """;

    public static string Level(string extra, params string[] groups) =>
        $$"""{ "power": 10, "itemChance": 0, {{extra}} "groups": [{{string.Join(',', groups)}}] }""";

    /// <summary>The level is reported as wrong, with its file and that place in it.</summary>
    public static void AssertRefused(string json, string path)
    {
        var report = Assert.Throws<DataException>(() => LevelFiles.Parse(json, "bad.json"));
        Assert.StartsWith($"bad.json: {path}: ", report.Message);
    }
}
