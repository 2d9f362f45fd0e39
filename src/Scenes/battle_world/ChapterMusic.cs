using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>
/// The loops of each chapter: a battle loop of its own, and a boss loop that it shares with its part of the story,
/// so that the fights grow darker as the story goes on.
/// </summary>
public static class ChapterMusic
{
    public static string BattleOf(ArenaType chapter) =>
        LevelFiles.Chapters.Contains(chapter) ? $"music_{LevelFiles.FolderOf(chapter)}" : BattleOf(default);

    public static string BossOf(ArenaType chapter) => chapter switch
    {
        <= ArenaType.Ad_03_CloneForest => "music_boss_early",
        <= ArenaType.Ad_07_TreasureIsland => "music_boss_middle",
        <= ArenaType.Ad_10_TheFinalBattle => "music_boss_late",
        _ => BossOf(default),
    };
}
