/*
 * Checks which music loops a chapter gets and where in its loop each battle starts. One test reads
 * the WorldAudio that a running game has set up, and another compares the loop names from
 * ChapterMusic with the shipped .ogg files. The third plays six battles in a row under equal and
 * different seeds. It also compares the next draw from Chance with a run that plays no music, so
 * choosing an opening must not use up a draw of the game's own.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class ChapterMusicTests
{
    [Fact]
    public void The_main_scene_plays_the_loops_of_the_chapter_that_it_lays_out()
    {
        // Loop names run one ahead of the chapter number, so 4 has to give music_chapter05.
        using var game = TestGame.InMenu(new() { Chapter = 4 });
        var music = game.Find<WorldAudio>();

        Assert.Equal(("music_chapter05", "music_boss_middle"), (music.normalBgm.Id, music.bossFightBgm.Id));
        Assert.All(new[] { music.normalBgmSections, music.bossFightBgmSections }, sections =>
        {
            // With a single section every battle would open at the same place, so at least two are
            // needed.
            Assert.InRange(sections.Count, 2, int.MaxValue);
            Assert.Equal(0, sections[0]);
        });
    }

    [Fact]
    public void Every_chapter_has_shipped_loops_and_none_takes_the_battle_loop_of_the_one_before()
    {
        var chapters = LevelFiles.Chapters.Append(ArenaType.Ex_01_Halloween).ToList();
        var loops = chapters.SelectMany(chapter => new[] { ChapterMusic.BattleOf(chapter), ChapterMusic.BossOf(chapter) });

        Assert.All(loops, loop => Assert.True(File.Exists(Path.Combine(Assets.Shipped, "audio", loop + ".ogg")), loop));
        // Zipping the list with itself moved on by one pairs neighbours: A, B, C gives (A, B) and
        // (B, C).
        Assert.All(LevelFiles.Chapters.Zip(LevelFiles.Chapters.Skip(1)), pair =>
            Assert.NotEqual(ChapterMusic.BattleOf(pair.First), ChapterMusic.BattleOf(pair.Second)));
    }

    [Fact]
    public void Each_battle_opens_its_loop_at_a_section_of_its_own_and_one_seed_opens_them_alike()
    {
        var (first, again, other) = (OpeningsAndNextDie(seed: 3), OpeningsAndNextDie(seed: 3), OpeningsAndNextDie(seed: 4));

        Assert.Equal(first.Openings, again.Openings);
        Assert.NotEqual(first.Openings, other.Openings);
        // Six battles draw from six sections and may repeat some, so three different openings are
        // enough.
        Assert.InRange(first.Openings.Distinct().Count(), 3, 6);
        Assert.All(first.Openings, opening => Assert.Contains(opening, Sections));
        Assert.Equal((NextDie(seed: 3), NextDie(seed: 3)), (first.NextDie, again.NextDie));
    }

    static readonly float[] Sections = [0, 9.6f, 19.2f, 28.8f, 38.4f, 48];

    /// <summary>Where the loops of six battles in a row open, and what the game's own chance deals next.</summary>
    static (List<float> Openings, int NextDie) OpeningsAndNextDie(int seed)
    {
        using var game = InEmptyScene(seed);
        var node = BareStage.Put(new Node("Music"));
        var music = node.Add(new WorldAudio
        {
            mAudioSource = node.Add(new AudioSource { Loop = true }),
            normalBgm = "music_chapter01",
            bossFightBgm = "music_boss_early",
            normalBgmSections = Sections,
            bossFightBgmSections = Sections,
        });
        List<float> openings = [];
        for (var battle = 0; battle < 6; battle++)
        {
            // Battles 1, 3 and 5 start with the boss. Both loops share the same sections, so one
            // list serves to check every opening.
            music.StartBattle(fightBossAtStart: battle % 2 == 1);
            openings.Add(music.mAudioSource.StartSeconds);
            music.OnGameOver(0);
            game.Wait(4);
        }

        return (openings, Chance.Range(0, int.MaxValue));
    }

    static int NextDie(int seed)
    {
        using var game = InEmptyScene(seed);
        // Waits as long in total as the six battles do, so that only the music differs between the
        // two runs.
        game.Wait(6 * 4);
        return Chance.Range(0, int.MaxValue);
    }

    static TestGame InEmptyScene(int seed) => new TestGame { Seed = seed }.Set(game =>
    {
        game.Start();
        game.EnterEmptyScene();
    });
}
