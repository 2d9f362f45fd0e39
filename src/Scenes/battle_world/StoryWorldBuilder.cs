using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The battle world of the main scene, with every chapter's background and levels.</summary>
public static class StoryWorldBuilder
{
    /// <summary>Add the result's node to the scene; it shows nothing until a level is loaded.</summary>
    public static WorldController Build()
    {
        var field = new Battlefield();
        var world = field.Root.Add(new WorldController
        {
            mapLoader = field.Root.AddChild(new Node("Level"))
                .Add(new WorldMapLoader { mapResources = LevelFiles.All() }),
            cannonOriginController = field.AddCannon(),
            backgroundController = field.Root.Add(new WorldBackgroundController
            {
                spriteRenderer = field.Background,
                bgResorces = [.. LevelFiles.Chapters.Select(Background)],
            }),
            m_cam = field.Camera,
            environment = field.Root.Add(new WorldEnvironment()),
            worldAudio = field.AddMusic(),
        });
        world.blackHole = BlackHoleBuilder.Build(world);
        return world;
    }

    static WorldBackgroundController.BackgroundRes Background(ArenaType chapter) =>
        new() { arenaType = chapter, sprite = $"{LevelFiles.FolderOf(chapter)}/background" };
}
