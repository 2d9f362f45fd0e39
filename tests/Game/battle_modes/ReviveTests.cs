/*
 * Plays battles from a prepared save up to a hit on the cannon, then checks the revive offer and
 * what each answer to it leads to. A test opens its game with TestGame.InBattle, and
 * DropBallOnCannon returns as soon as the battle stops playing, so the offer or the loss can be
 * read at once. The test then clicks a button of saveMePopup or lets time pass, and reads the
 * battle state, the gems and the screen.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public class ReviveTests
{
    /// <summary>
    /// Chapters count from 0, so 1 is the second chapter. The pair 9 and 10 brackets the price of
    /// 10 gems. In chapter 0 the free way stands alone, even for a player with 10 gems and videos.
    /// An empty string means that no way is open and the battle is lost at once.
    /// </summary>
    [Theory]
    [InlineData(1, 9, false, "")]
    [InlineData(1, 10, false, "gems")]
    [InlineData(1, 9, true, "video")]
    [InlineData(1, 10, true, "gems video")]
    [InlineData(0, 10, true, "free")]
    [InlineData(0, 0, false, "free")]
    public void A_revive_is_offered_in_the_ways_the_player_can_pay(int chapter, int gems, bool videos, string ways)
    {
        using var game = TestGame.InBattle(chapter, gems: gems, videos: videos);
        var offer = game.Battle.ui.saveMePopup;
        game.DropBallOnCannon();
        Assert.Equal((ways == "", 0f), (game.Battle.IsGameover, Clock.GameSpeed));

        game.Wait(2);
        (string Name, Button Button)[] choices =
            [("free", offer.freeBtn), ("gems", offer.gemBtn), ("video", offer.rewardVideoBtn)];
        // The names join in the order of the choices array, so a row must write "gems video" and
        // not "video gems".
        var open = choices.Where(way => GameDriver.CanClick(way.Button)).Select(way => way.Name);
        Assert.Equal(ways, string.Join(' ', open));
    }

    [Fact]
    public void A_hit_is_felt_while_the_game_stands_still_and_a_revive_mends_the_cannon()
    {
        using var game = TestGame.InBattle(chapter: 0);
        var cannon = game.Battle.worldController.cannonOriginController;
        var gun = cannon.gunController.Node;
        // DropBallOnCannon would switch the ball off after the hit, and this test has to watch
        // that ball blink.
        var ball = WorldRig.Drop(BallSizeType.Small, 1000, new(cannon.CannonTransform.X, 2));
        game.WaitUntil(() => !game.Battle.IsPlaying, 20);
        Assert.Equal((0f, 1), (Clock.GameSpeed, game.Sound.TimesPlayed("cannon_hurt")));

        // The set keeps distinct camera positions, and reddest keeps the lowest green seen: a
        // white ball has green 1, and less green looks redder.
        var (views, reddest) = (new HashSet<Vector2>(), 1f);
        for (var step = 0; step < 0.4f * Clock.StepsPerSecond; step++)
        {
            game.Step();
            views.Add(WorldCam.Instance!.Node.XY);
            reddest = MathF.Min(reddest, ball.m_renderer.Color.G);
        }

        Assert.True(views.Count > 10, "the view does not shake");
        Assert.True(reddest < 0.5f, "the ball does not blink");
        Assert.All(ball.hpNumber.Node.AllBelow<SpriteRenderer>(), digit => Assert.Equal(Color.White, digit.Color));
        game.Wait(0.5f);
        Assert.Equal(1, ball.m_renderer.Color.G);
        // The gun may tilt to either side, hence the absolute value. Tilt and tint must outlast
        // the blink, since the revive is what clears them below.
        Assert.InRange(MathF.Abs(gun.Angle), 3, 20);
        Assert.Contains(gun.AllBelow<SpriteRenderer>(), part => part.Color.G < 0.9f);

        game.Click(game.Battle.ui.saveMePopup.freeBtn);
        game.WaitUntil(() => game.Battle.IsPlaying, 2);
        Assert.Equal(0, gun.Angle);
        Assert.All(gun.AllBelow<SpriteRenderer>(), part => Assert.Equal(1, part.Color.G));
    }

    [Fact]
    public void Gems_buy_one_revive_once_and_the_next_hit_loses()
    {
        // At 10 gems a revive, 25 would pay for two. The loss at the end therefore comes from the
        // limit of one, not from a lack of gems.
        using var game = TestGame.InBattle(gems: 25);
        game.DropBallOnCannon();
        // The back key must not decline the offer, or the gem button could not be clicked next.
        game.Back();
        game.ClickFrantically(game.Battle.ui.saveMePopup.gemBtn);
        game.WaitUntil(() => game.Battle.IsPlaying, 1);
        Assert.Equal((15, 15, 1f), (DataManager.nGem, game.Battle.ui.stateUI.gemNumber.numberValue, Clock.GameSpeed));

        // The condition also acts: it drops a ball on every 30th step until a hit ends play.
        game.WaitUntil(
            () =>
            {
                if (Clock.Step % 30 == 0)
                    WorldRig.Drop(BallSizeType.Small, 1000, new(0, 3));
                return !game.Battle.IsPlaying;
            },
            seconds: 30);
        Assert.True(game.Battle.IsGameover);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_video_watched_to_its_end_revives(bool watched)
    {
        // Exactly the price of a revive, so an unchanged 10 at the end shows that the video way
        // takes no gems.
        using var game = TestGame.InBattle(gems: 10);
        game.DropBallOnCannon();
        game.Click(game.Battle.ui.saveMePopup.rewardVideoBtn);
        game.WaitUntil(() => game.ShowsAd, 1);
        Assert.True(watched ? game.SitThroughAd() : game.LeaveAd());
        game.WaitUntil(() => !game.Battle.IsWaitSaveMe, 1);
        Assert.Equal((watched, 10), (game.Battle.IsPlaying, DataManager.nGem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_runs_out_after_its_ring_unless_the_limit_is_off(bool limited)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay as JSON.
        // InBattle applies the value before the game starts.
        var control = $$"""{ "limit_time_revive_popup": {{(limited ? "true" : "false")}} }""";
        using var game = TestGame.InBattle(services: board => board.RemoteValues["Revive_Control"] = control);
        game.DropBallOnCannon();
        // The number already reads 0 here while the offer still waits. The next second decides: a
        // limited offer ends in a loss, an unlimited one stays.
        game.Wait(11.7f);
        Assert.Equal((true, 0), (game.Battle.IsWaitSaveMe, game.Find<InGameSaveMeCountDown>().number.numberValue));
        game.Wait(1);
        Assert.Equal(limited, game.Battle.IsGameover);
    }

    /// <summary>The veils of the offer and of the result, one over the other, as the player sees them.</summary>
    [Fact]
    public void The_loss_follows_an_offer_that_runs_out_without_the_battle_showing_between()
    {
        using var game = TestGame.InBattle();
        var offer = game.Battle.ui.saveMePopup;
        game.DropBallOnCannon();
        game.WaitUntil(() => offer.countDown.IsCounting, 10);
        var list = new DrawList();
        var least = 1f;
        while (!game.Shows<ResultPopup>(out var result) || !result.isOpened)
        {
            game.Step();
            Stage.Current.Draw(list);
            // The share of the battle that still shows. Each full-width plain quad multiplies it
            // by one minus its alpha: veils of 0.55 and 0.2 leave 0.45 * 0.8 = 0.36, a joint veil
            // of 0.64.
            var clear = 1f;
            foreach (var quad in list.Quads)
            {
                if (quad.Sprite is { Id: "ui/plain" } && quad.Place.Bounds.Size.X >= Display.Width)
                    clear *= 1 - quad.Color.A;
            }

            // Measured only once the ring has stopped, because the hand-over to the result begins
            // there.
            if (!offer.countDown.IsCounting)
                least = MathF.Min(least, 1 - clear);
            Assert.True(game.SecondsPlayed < 60, "no result");
        }

        // The offer's veil is 0.55 and the result's comes in as it goes; without the hand-over the battle showed bare.
        Assert.True(least >= 0.35f, $"the battle shows through a veil of {least:0.00}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_cleared_in_the_step_of_a_hit_waits_for_the_answer(bool revived)
    {
        // Chapter 0 offers the free revive, so both answers are open without gems or videos.
        using var game = TestGame.InBattle(chapter: 0);
        var battle = game.Battle;
        game.DropBallOnCannon();
        BattleEvents.Raise(battle.worldController, "OnMapLevelCompletedListener");
        game.Wait(4);
        Assert.False(game.Shows<InGameGameoverPopup>());

        game.Click(revived ? battle.ui.saveMePopup.freeBtn : battle.ui.saveMePopup.nothankBtn);
        game.WaitUntil(() => battle.ui.gameoverPopup.isOpened);
        // Both answers open the same popup, but only a revived player has won the level. The
        // single summary line shows that the coins were not counted twice.
        Assert.Equal((revived, 1), (battle.IsFinished, game.LogLines.Count(line => line.StartsWith("Summary Coin"))));
    }
}
