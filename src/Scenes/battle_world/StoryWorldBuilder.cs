using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The battle world of the main scene, with every chapter's background and levels.</summary>
public static class StoryWorldBuilder
{
    /// <summary>Add the result's node to the scene; it shows nothing until a level is loaded.</summary>
    /// <param name="chapter">The chapter that the scene lays out, whose music it plays.</param>
    public static WorldController Build(ArenaType chapter = ArenaType.Ad_01_TrainignCamp)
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
            worldAudio = field.AddMusic(ChapterMusic.BattleOf(chapter), ChapterMusic.BossOf(chapter)),
        });
        world.blackHole = BlackHoleBuilder.Build(world);
        return world;
    }

    static WorldBackgroundController.BackgroundRes Background(ArenaType chapter) =>
        new() { arenaType = chapter, sprite = $"{LevelFiles.FolderOf(chapter)}/background" };
}
