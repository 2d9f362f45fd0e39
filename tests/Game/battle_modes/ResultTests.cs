/*
 * Follows the coins, the score and the cannon from the end of a battle through the result pop-up
 * to the next battle or a restart of the game. The saved balance starts at 100, and the tests
 * compare it with the counter on screen, which changes only when the flying coins land. A take is
 * therefore paid and saved first and shown later, and closing the game at any point in between
 * must neither lose coins nor pay them twice. LoseWith ends a battle with a given number of coins
 * and returns the pop-up that the tests then work on.
 */
using Quix.AdsUtils;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public class ResultTests
{
    [Theory]
    [InlineData(0, 0, true, "plain", 100)]
    [InlineData(0, 3, true, "free", 106)]
    [InlineData(1, 4, true, "plain", 104)]
    [InlineData(1, 5, false, "plain", 105)]
    [InlineData(1, 12, true, "video", 124)]
    public void The_best_offer_pays_once_and_is_saved_before_the_coins_land(
        int chapter, int coins, bool videos, string best, int balance)
    {
        // A free or a video take doubles the coins, so 3 give 106 and 12 give 124, while a plain
        // take of 4 gives 104.
        using var game = TestGame.InBattle(chapter, level: 2, videos: videos);
        var result = game.LoseWith(coins);
        var counter = result.collectCoinGroup.stateCoinNumber;
        // The back key must not close the result or take the coins: the balance is still 100 two
        // seconds later.
        game.Back();
        game.Wait(2);
        (string Name, Button Button)[] takes =
        [
            ("free", result.freeCoinButton), ("video", result.rewardVideoButton), ("plain", result.normalCollectButton),
        ];
        // The best offer is listed first, so the first button that can be clicked is the best one
        // available.
        var taken = takes.First(take => GameDriver.CanClick(take.Button));
        Assert.Equal((best, 100), (taken.Name, DataManager.nCoin));

        game.ClickFrantically(taken.Button);
        game.SitThroughAd();
        // A tap where the plain button stands must not pay again. The balance is already final
        // here, while the counter still shows 100.
        game.Tap(result.normalCollectButton.Rect.WorldArea.Centre);
        Assert.Equal((balance, 100), (DataManager.nCoin, counter.numberValue));

        game.WaitUntil(() => result.isClosed, 5);
        Assert.Equal((balance, 1f, false), (counter.numberValue, Clock.GameSpeed, AdsManager.IsDisplayingMREC()));
        // Only what was saved survives the restart.
        game.Restart();
        Assert.Equal(balance, DataManager.nCoin);
    }

    [Fact]
    public void The_next_battle_in_the_same_scene_starts_a_new_tally_and_gets_working_pop_ups()
    {
        using var game = TestGame.InBattle(chapter: 0);
        var ui = game.Battle.ui;
        game.DropBallOnCannon();
        game.Click(ui.saveMePopup.freeBtn);
        game.WaitUntil(() => game.Battle.IsPlaying);
        game.WipeOutEnemies();
        game.Click(ui.gameoverPopup.freeCoinButton, patience: 15);
        game.WaitForMenu();

        var balance = DataManager.nCoin;
        game.BeginNextBattle();
        // The battle runs in the same scene with the same UI, so the score and the progress of the
        // last one have to be cleared.
        Assert.Equal((0, 0f), (ui.stateUI.scoreNumber.numberValue, ui.stateUI.levelPercent.percent));
        game.Click(game.LoseWith(coins: 7).freeCoinButton);
        Assert.Same(ui, game.Battle.ui);
        // The free take doubles the 7 coins to 14. The balance was read after the first battle,
        // whose own coins are thus left out.
        Assert.Equal(balance + 14, DataManager.nCoin);
    }

    [Fact]
    public void A_won_level_is_celebrated_a_loss_is_not_and_the_cannon_comes_home_without_its_shield()
    {
        using var game = TestGame.InBattle(chapter: 0);
        var (ui, world) = (game.Battle.ui, game.Battle.worldController);
        var cannon = world.cannonOriginController;
        // Being saved gives the cannon the shield whose removal is checked at the end.
        game.DropBallOnCannon();
        game.Click(ui.saveMePopup.freeBtn);
        game.WaitUntil(() => game.Battle.IsPlaying);
        // Moving the cannon aside makes its return to the middle something that can be seen.
        world.OnHandMove(new Vector2(5, 0));
        game.WipeOutEnemies();
        var won = ui.gameoverPopup;
        game.WaitUntil(() => won.isOpened, 10);
        // The shield and the place are kept while the result shows, and reset only after the
        // return to the menu.
        Assert.NotNull(cannon.GetOperatingItem(ItemType.I_00_Shield));
        Assert.True(cannon.CannonTransform.X > 3);
        Assert.All(won.celebration, node => Assert.True(node.IsActive));
        Assert.Equal((true, Theme.Gold), (won.recordRibbon!.Enabled, won.scoreNumber.color));

        game.Click(won.freeCoinButton, patience: 15);
        game.WaitForMenu();
        game.Wait(2);
        Assert.Null(cannon.GetOperatingItem(ItemType.I_00_Shield));
        Assert.Equal(0, cannon.CannonTransform.X, tolerance: 0.05f);

        game.BeginNextBattle();
        // This loss follows a win in the same scene, so anything left over from the celebration
        // would show here.
        var lost = game.LoseWith(coins: 0);
        Assert.All(lost.celebration, node => Assert.False(node.IsActive));
        Assert.Equal((false, Theme.Lilac), (lost.recordRibbon!.Enabled, lost.scoreNumber.color));
    }

    [Fact]
    public void A_video_left_early_pays_nothing_and_leaves_the_plain_take()
    {
        using var game = TestGame.InBattle(level: 2);
        var result = game.LoseWith(coins: 12);
        game.Click(result.rewardVideoButton);
        game.WaitUntil(() => game.ShowsAd, 1);
        // Leaving early pays nothing, and the 12 coins can still be taken plainly.
        game.LeaveAd();
        Assert.Equal(100, DataManager.nCoin);
        game.Click(result.normalCollectButton);
        Assert.Equal(112, DataManager.nCoin);
    }

    [Theory]
    [InlineData("untaken", 112)]
    [InlineData("during the video", 112)]
    [InlineData("during the flight", 124)]
    public void Closing_the_game_on_the_result_takes_its_coins_once(string moment, int balance)
    {
        using var game = TestGame.InBattle(level: 2);
        var result = game.LoseWith(coins: 12);
        // Coins not yet taken are paid plainly when the game closes, 12 for a total of 112. After
        // a finished video the doubled 24 are already saved, and the restart must not add to them.
        if (moment != "untaken")
        {
            game.Click(result.rewardVideoButton);
            game.WaitUntil(() => game.ShowsAd, 1);
        }

        if (moment == "during the flight")
        {
            game.SitThroughAd();
            // Half a second puts the coins in mid-flight, after the payment and before they land.
            game.Wait(0.5f);
        }

        game.Restart();
        Assert.Equal(balance, DataManager.nCoin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void The_ad_under_the_result_covers_no_button(int coins)
    {
        using var game = TestGame.InBattle(level: 2);
        var result = game.LoseWith(coins);
        game.Wait(2);
        Assert.True(AdsManager.IsDisplayingMREC());
        // The lower edge of the button must not reach below the line given by the ad slot.
        Assert.True(result.normalCollectButton.Rect.WorldArea.Min.Y >= AdSlots.MediumRectangle.Y);
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(501, true)]
    public void Only_a_higher_score_is_a_record_and_a_loss_never_counts_as_complete(int score, bool record)
    {
        // An equal score is no record. The saved best still equals the score in both rows, 500 by
        // the tie and 501 by the new record.
        using var game = TestGame.InBattle(edit: save => save.high_score = 500);
        game.Battle.dataProcessor.OnGetScore(score);
        // Full progress is reported before the loss, and the result must still hold it at 0.99.
        game.Battle.dataProcessor.OnProgressUpdate(1);
        var result = game.LoseWith(coins: 0);

        Assert.Equal((record, !record), (result.newRecordLabel.Node.IsActive, result.bestScoreNumber.Node.IsActive));
        Assert.Equal((score, 0.99f), (DataManager.bestScore, result.gameResult.percentCompleted));
        Assert.Equal(0, result.areaLevelProgress.filler.Rect.Width);
    }
}
