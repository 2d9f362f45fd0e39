/*
 * Plays the intro from a fresh start: the fight against the boss, the story told after it, and the
 * move to the menu. Open must come first in each test, since it creates the game and finds the
 * intro that the shortcut properties read. Fight then wins the battle in a chosen habit and leaves
 * the pointer down, and ReachStory goes on until the story can be skipped. Some tests restart the
 * game to see whether the intro counts as finished.
 */
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Xunit.Abstractions;

namespace Tornelo.Tests;

public sealed class IntroTests(ITestOutputHelper output) : IDisposable
{
    static readonly Vector2 Middle = new(360, 420);

    /// <summary>
    /// Null until Open runs. Dispose uses it without a check, so a test that never opened a game
    /// would fail there.
    /// </summary>
    TestGame game = null!;
    IntroSceneController intro = null!;

    /// <summary>
    /// Skilled is steered by a Player; the others hold the pointer down at the middle, swing it
    /// from side to side, or keep it at the left edge.
    /// </summary>
    public enum Habit
    {
        Skilled,
        StandsStill,
        NeverStops,
        HidesInTheCorner,
    }

    IntroBattleAni Battle => intro.battleAni;

    IntroNewAdventureAni Story => intro.newAdventureAni;

    CannonOriginController Cannon => Battle.cannonOriginController;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_is_led_through_the_whole_story_to_the_menu_once()
    {
        Open();
        Fight(Habit.Skilled);
        Assert.Contains(IntroAudio.Instance.bgmSource, game.Sound.Playing);

        // The hand is still down and far from the middle when the monster falls.
        game.MovePointer(Middle with { X = 20 });
        game.WaitUntil(HearsCurse, 12);
        game.WaitUntil(() => Battle.cannonNormal.Node.IsActive, 3);
        Assert.False(HearsCurse());
        Assert.False(Battle.tornelo.Node.IsActive);
        // The scene puts the cannon back at the centre, although the held pointer is at 20.
        Assert.Equal(0, Cannon.cannonRoot.X, 0.05f);
        Assert.Equal(0, Battle.boss.mainRenderer.X, 0.05f);
        Assert.Equal(0.59f, (Battle.boss.finalMagicBall[0].Node.XY - Cannon.cannonRoot.XY).Length(), 0.05f);
        game.Release();

        foreach (var text in new[] { "we need a Hero!", "Road to Legend!" })
        {
            game.WaitUntil(() => Story.serif.serifText.Value.EndsWith(text, StringComparison.Ordinal), 12);
            Assert.True(Battle.tornelo.Node.IsActive);
            // The intro must not count as finished while its texts are still being told.
            Assert.False(DataManager.Intro_IsFinished);
            game.WaitUntil(() => !Battle.tornelo.Node.IsActive, 2);
        }

        game.WaitForScene(SceneConst.S2_MAINSCENE);
        string[] clips =
            ["intro_title", "intro_cannon", "intro_curse_hit", "intro_boss_voice", "intro_hero", "typewriter"];
        // The numbers follow the order of the clips array.
        Assert.Equal([1, 1, 1, 3, 2, 6], clips.Select(game.Sound.TimesPlayed));
        Assert.DoesNotContain(game.Sound.Playing, source => source.Clip?.Id is "music_intro" or "magic_aura");
        // A second start must go to the menu and not play the intro again.
        game.Restart();
        game.WaitForScene(SceneConst.S2_MAINSCENE);

        // Asks what sounds at this moment, unlike TimesPlayed, which counts past plays.
        bool HearsCurse() => game.Sound.Playing.Any(source => source.Clip?.Id == "intro_curse");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_ends_the_story_at_once_and_for_good(bool duringTheGlimpse)
    {
        Open();
        ReachStory();
        if (duringTheGlimpse)
            game.WaitUntil(() => Story.tornelo.IsActive);
        game.Click(Story.skipButton);
        // Skipping puts up the whole text at once instead of typing it on.
        Assert.Equal(Story.needTornelo, Story.serif.serifText.Value);
        // A second tap on the same place must not finish the intro twice; the single log line
        // below checks this.
        game.Tap(Story.skipButton.Rect.WorldArea.Centre);

        game.WaitUntil(() => game.Scene == SceneConst.S2_MAINSCENE, 1.5f);
        Assert.Equal(duringTheGlimpse ? 1 : 0, game.Sound.TimesPlayed("intro_hero"));
        Assert.Single(game.LogLines, line => line.Contains("Finish Intro"));
        game.Restart();
        game.WaitForScene(SceneConst.S2_MAINSCENE);
    }

    [Fact]
    public void An_intro_that_was_closed_before_its_end_plays_again()
    {
        Open();
        ReachStory();
        game.Restart();
        game.WaitForScene(SceneConst.S1_INTRO);
    }

    [Fact]
    public void Presses_count_only_after_the_hint()
    {
        Open();
        // Drags made before the hint appears must not start the fight.
        while (!Battle.ui.swipeTutorial.Node.IsActive)
            game.Drag(Middle, Middle with { X = 600 });
        game.Wait(0.5f);
        game.Tap(Middle);
        game.Wait(30);
        // Neither the early drags nor the tap have begun the fight, even after 30 seconds.
        Assert.True(Battle.IsWaitFirstAction);

        game.Press(Middle with { X = 600 });
        game.Wait(0.5f);
        Assert.True(Battle.IsPlaying);

        game.MovePointer(Middle with { X = 560 });
        game.Wait(1);
        // The cannon goes to the pointer and does not merely shift with the drag: 560 is 200 right
        // of the middle, which makes 2 units, while the drag itself was only 40.
        Assert.Equal(2, Cannon.cannonRoot.X, 0.05f);
        Assert.NotEqual(0, game.Sound.TimesPlayed("shot_hero"));
    }

    [Theory]
    [InlineData(Habit.Skilled, 40)]
    [InlineData(Habit.StandsStill, 40)]
    [InlineData(Habit.NeverStops, 40)]
    [InlineData(Habit.HidesInTheCorner, 180)]
    public void Every_way_of_playing_wins_in_good_time(Habit habit, float longest)
    {
        // Open disposes the previous game, so the three seeds can run one after another.
        for (var seed = 1; seed <= 3; seed++)
        {
            Open(seed);
            var seconds = Fight(habit);
            output.WriteLine($"{habit}, seed {seed}: {seconds:0.0} s");
            // The lower bound also catches a monster that falls too soon.
            Assert.InRange(seconds, 20, longest);
            game.WaitUntil(() => game.Scene == SceneConst.S2_MAINSCENE, 30);
        }
    }

    [Fact]
    public void A_cannon_that_never_fires_is_protected_for_as_long_as_it_takes()
    {
        Open();
        game.WaitUntil(() => Battle.IsWaitFirstAction, 12);
        List<ItemType> granted = [];
        Cannon.AddItemActivedListner(granted.Add);
        game.Tap(Middle);
        for (var step = 0; step < 120 * Clock.StepsPerSecond; step++)
        {
            game.Step();
            // Checked at each step, so there may be no gap between one protection and the next.
            // Either item will do.
            Assert.NotNull(
                Cannon.GetOperatingItem(ItemType.I_00_Shield) ?? Cannon.GetOperatingItem(ItemType.I_21_Ghost));
        }

        // More than two grants mean that the shield was used up and given anew during the two
        // minutes.
        Assert.True(granted.Count(item => item == ItemType.I_00_Shield) > 2, "The shield was never worn out");
        Fight(Habit.StandsStill);
    }

    [Fact]
    public void Item_balls_come_in_turn_from_the_second_and_one_without_room_comes_again()
    {
        Open();
        game.WaitUntil(() => Battle.IsWaitFirstAction, 12);
        game.Tap(Middle);
        var boss = Battle.boss;
        List<ItemType> thrown = [];
        HashSet<ItemBall> flying = [];
        // Keeps the boss alive until all its items have been thrown.
        boss.hp = float.MaxValue;
        var player = new Player(game);
        Assert.True(player.PlayUntil(NoteNewBalls, 180));
        // The turn starts at the second item and ends with the first: a list A, B, C is thrown as
        // B, C, A.
        Assert.Equal([.. boss.fixedItemTypes.Skip(1), boss.fixedItemTypes[0]], thrown);

        // With no ball allowed the throw cannot happen, and countBonusItem must then read 1, the
        // index of the item just refused.
        boss.genBallSetup.maxActingBall = 0;
        boss.DoGenRandomRewardBall(boss.fixedItemTypes[1], boss.Node.Position, default);
        Assert.Equal(1, boss.countBonusItem);

        // Add answers false for a ball already in the set, so a ball counts once per flight. Balls
        // gone inactive are dropped first, which lets the same object count again when it is
        // thrown anew.
        bool NoteNewBalls()
        {
            flying.RemoveWhere(ball => !ball.Node.IsActive);
            var balls = intro.Node.AllBelow<ItemBall>().Where(ball => ball.Node.IsActive);
            thrown.AddRange(balls.Where(flying.Add).Select(ball => ball.itemType));
            return thrown.Count == boss.fixedItemTypes.Count;
        }
    }

    [Fact]
    public void The_texts_fit_their_crest_banner_and_scroll_in_every_language()
    {
        Open();
        var (appear, scroll) = (intro.appearAni, Story.serif.serifText);
        foreach (var language in Enum.GetValues<LocalizeLanguage>())
        {
            // The order matters: the data is reloaded for the new language before both setups fill
            // in their texts.
            LocalizeManager.SetLanguage((int)language);
            LocalizeManager.ReLoadData();
            appear.SetupLocalize();
            Story.SetupLocalize();
            Assert.False(appear.battleIntroText.Overflows || appear.bossFightText.Overflows, $"{language}");

            // A line that had to wrap or shrink would jump while it is typed.
            scroll.Value = "_";
            // The height of a single short line, which each full line must match exactly.
            var lineHeight = scroll.DrawnSize.Y;
            foreach (var line in $"{Story.needTornelo}\n{Story.letWrite}".Split('\n'))
            {
                scroll.Value = line;
                Assert.True(scroll.DrawnSize.Y == lineHeight, line);
            }
        }
    }

    /// <summary>
    /// May be called again within a test. The intro is looked up anew each time, because the old
    /// one belongs to the disposed game.
    /// </summary>
    void Open(int seed = 1)
    {
        game?.Dispose();
        game = new() { Seed = seed };
        game.Start();
        game.WaitForScene(SceneConst.S1_INTRO);
        intro = game.Find<IntroSceneController>();
    }

    void ReachStory()
    {
        Fight(Habit.StandsStill);
        // Fight leaves the pointer down, so it is lifted before the story is awaited.
        game.Release();
        game.WaitUntil(() => Story.skipButton.Node.IsActive, 20);
    }

    /// <summary>Answers the seconds it took, and leaves the pointer down.</summary>
    float Fight(Habit habit)
    {
        game.WaitUntil(() => Battle.IsWaitFirstAction || Battle.IsPlaying, 12);
        // A single hit on the hero fails the test, whatever the habit.
        Cannon.AddCollideEnemyListener(() => Assert.Fail("The hero was hit"));
        game.Tap(Middle);
        var start = Clock.GameTime;
        var player = new Player(game);
        if (habit != Habit.Skilled)
            game.Press(habit == Habit.HidesInTheCorner ? Middle with { X = 1 } : Middle);
        game.WaitUntil(Play, 180, "the monster's defeat");
        return Clock.GameTime - start;

        // Runs as the wait's condition, so it moves the pointer each time it is asked. The swing
        // goes 300 to either side of 360, from 60 to 660, and takes about 2.1 seconds.
        bool Play()
        {
            if (habit == Habit.Skilled)
                player.Steer();
            else if (habit == Habit.NeverStops)
                game.MovePointer(Middle + new Vector2(300 * MathF.Sin(3 * (Clock.GameTime - start)), 0));
            return Battle.IsFinished;
        }
    }
}
