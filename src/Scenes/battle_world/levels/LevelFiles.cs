using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>Finds and reads the levels: assets/levels/chapter01/level1.json and so on.</summary>
public static class LevelFiles
{
    static readonly JsonSerializerOptions Options = new(DataFile.Options)
    {
        TypeInfoResolver = DataFile.Options.TypeInfoResolver!.WithAddedModifier(AddKinds),
    };

    public static IEnumerable<ArenaType> Chapters =>
        Enum.GetValues<ArenaType>().Where(chapter => chapter <= ArenaType.Ad_10_TheFinalBattle);

    /// <summary>The name of a chapter's folder, both of levels and of art.</summary>
    public static string FolderOf(ArenaType chapter) => $"chapter{(int)chapter + 1:00}";

    /// <summary>A file is read when its level is laid out.</summary>
    public static List<WorldMapLoader.ArenaMapRes> All() =>
    [
        .. Chapters.Select(arena => new WorldMapLoader.ArenaMapRes { arena = arena, mapLevels = LevelsOf(arena) }),
    ];

    /// <summary>
    /// Readies the reader of level files on another thread, by reading the first level; learning their kinds takes it
    /// longer than any one file does. The window calls it while it opens.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() =>
    {
        var first = $"levels/{FolderOf(ArenaType.Ad_01_TrainignCamp)}/level1.json";
        try
        {
            _ = DataFile.Parse<MapPlan>(File.ReadAllText(Path.Combine(Assets.Shipped, first)), first, Options);
        }
        catch (Exception fault) when (fault is DataException or IOException)
        {
            // Then laying the level out reports it.
        }
    });

    /// <summary>Builds the map of a file under the assets folder, as a detached tree.</summary>
    /// <exception cref="DataException">The file is wrong, or asks for art that is missing.</exception>
    public static WorldMapController Load(string relative) =>
        Parse(File.ReadAllText(Assets.Existing(relative)), $"assets/{relative}");

    /// <inheritdoc cref="Load"/>
    public static WorldMapController Parse(string text, string file)
    {
        var content = DataFile.Parse<MapPlan>(text, file, Options);
        return new LevelContext(file, "$", content.power).Build(content.Build);
    }

    static List<WorldMapLoader.MapLevel> LevelsOf(ArenaType chapter)
    {
        var levels = Enumerable.Range(1, int.MaxValue - 1).TakeWhile(level => Assets.Has(PathOf(level)));
        return [.. levels.Select(level => new WorldMapLoader.MapLevel(level, () => Numbered(level)))];

        string PathOf(int level) => $"levels/{FolderOf(chapter)}/level{level}.json";

        WorldMapController Numbered(int level)
        {
            var map = Load(PathOf(level));
            map.levelId = level;
            return map;
        }
    }

    // A record with marked descendants is read as the one that its "kind" names.
    static void AddKinds(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.Assembly != typeof(LevelFiles).Assembly)
            return;

        var kinds = new JsonPolymorphismOptions { TypeDiscriminatorPropertyName = "kind" };
        foreach (var type in info.Type.Assembly.GetTypes().Where(type => type.IsSubclassOf(info.Type)))
        {
            if (type.GetCustomAttribute<KindAttribute>() is { } kind)
                kinds.DerivedTypes.Add(new(type, kind.Name));
        }

        if (kinds.DerivedTypes.Count > 0)
            info.PolymorphismOptions = kinds;
        if (info.Type.IsAbstract)
            info.CreateObject = () => throw new JsonException("needs a \"kind\"");
    }
}
