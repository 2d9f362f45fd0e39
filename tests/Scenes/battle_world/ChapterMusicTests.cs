using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class ChapterMusicTests
{
    [Fact]
    public void The_main_scene_plays_the_loops_of_the_chapter_that_it_lays_out()
    {
        using var game = TestGame.InMenu(new() { Chapter = 4 });
        var music = game.Find<WorldAudio>();

        Assert.Equal(("music_chapter05", "music_boss_middle"), (music.normalBgm.Id, music.bossFightBgm.Id));
    }

    [Fact]
    public void Every_chapter_has_shipped_loops_and_none_takes_the_battle_loop_of_the_one_before()
    {
        var chapters = LevelFiles.Chapters.Append(ArenaType.Ex_01_Halloween).ToList();
        var loops = chapters.SelectMany(chapter => new[] { ChapterMusic.BattleOf(chapter), ChapterMusic.BossOf(chapter) });

        Assert.All(loops, loop => Assert.True(File.Exists(Path.Combine(Assets.Shipped, "audio", loop + ".ogg")), loop));
        Assert.All(LevelFiles.Chapters.Zip(LevelFiles.Chapters.Skip(1)), pair =>
            Assert.NotEqual(ChapterMusic.BattleOf(pair.First), ChapterMusic.BattleOf(pair.Second)));
    }
}
