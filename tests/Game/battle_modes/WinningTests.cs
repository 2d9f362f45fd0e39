/*
 * Wins battles by force and checks what follows: the result with its chapter bar, the boss bonus,
 * or the closing texts of the last chapter. WipeOutEnemies returns at the first step in which the
 * battle no longer plays, so a test sees the state right after the win. Coins, gems and energy are
 * compared with the amounts held before, and some tests restart the game to see what was really
 * saved.
 */
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Scenes;
using static Tornelo.BattleModes.BattleController;

namespace Tornelo.Tests;

public class WinningTests
{
    /// <summary>The level of the second chapter whose boss leaves a bonus.</summary>
    static readonly int BonusLevel = ShippedLevels.FirstWithBoss(1);

    /// <summary>
    /// Each row holds chapter, level, videos and the first state after the win. The bonus level
    /// goes straight to Finished because its row has no videos to open the bonus with. The last
    /// level of chapter 1 teleports first and shows its result later.
    /// </summary>
    public static TheoryData<int, int, bool, InGameState> Wins => new()
    {
        { 1, 1, true, InGameState.Finished },
        { 0, ShippedLevels.FirstWithBoss(0), true, InGameState.Finished },
        { 1, BonusLevel, false, InGameState.Finished },
        { 1, ShippedLevels.Last(1), true, InGameState.Teleporting },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_level_fills_its_stretch_of_the_chapter_bar(int chapter, int level, bool videos, InGameState first)
    {
        using var game = TestGame.InBattle(chapter, level, videos: videos);
        var result = game.Battle.ui.gameoverPopup;
        game.WipeOutEnemies();
        Assert.Equal(first, game.Battle.gameState);

        game.WaitUntil(() => result.isOpened, 25);
        var bar = result.areaLevelProgress;
        // With four levels in the chapter, winning level 1 fills a quarter of the bar, and three
        // dividers part the four stretches.
        Assert.Equal(bar.barSize * level / bar.nLevel, bar.filler.Rect.Width, 0.01f);
        Assert.Equal(bar.nLevel - 1, bar.midPoints.Count(divider => divider.Node.IsActive));
        Assert.Equal(1, game.Sound.TimesPlayed("level_completed"));
        Assert.True(result.gameResult is { bonusCoin: > 0, isNewRecord: true });
    }

    [Theory]
    [InlineData(120, 0, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 0, 15)]
    public void A_video_opens_the_boss_bonus_once_and_nothing_can_throw_it_away(int coins, int gems, int energy)
    {
        using var game = TestGame.InBattle(level: BonusLevel);
        // Replaces the bonus before the win, so the amounts paid are known.
        game.Battle.worldController.mapController!.bossBonus = new() { coins = coins, gems = gems, energy = energy };
        var bonus = game.Battle.ui.bossBonusPopup;
        game.WipeOutEnemies();
        // Read after the win, so that only the bonus can change the totals compared below.
        var (coinsBefore, gemsBefore, energyBefore) = (DataManager.nCoin, DataManager.nGem, DataManager.nEnergy);
        // A ball that falls after the win must not turn it into a loss.
        WorldRig.Drop(BallSizeType.Small, 1000, new(0, 2));

        game.ClickFrantically(bonus.rewardedButton);
        Assert.True(game.SitThroughAd());
        // Keeps tapping where the refusal button is until the popup closes; a bonus already earned
        // must survive that.
        while (!bonus.isClosed)
            game.Tap(bonus.loseItButton.Rect.WorldArea.Centre);

        Assert.Equal(
            (coinsBefore + coins, gemsBefore + gems, energyBefore + energy),
            (DataManager.nCoin, DataManager.nGem, DataManager.nEnergy));
        // Each row fills one currency only, so the sum is the single amount shown.
        Assert.Equal($"{coins + gems + energy}", bonus.currencyNumber.Value);
        Assert.True(game.Battle.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boss_bonus_passed_up_pays_nothing_and_leads_to_the_result(bool triesVideo)
    {
        using var game = TestGame.InBattle(level: BonusLevel);
        var ui = game.Battle.ui;
        game.WipeOutEnemies();
        game.ClickFrantically(triesVideo ? ui.bossBonusPopup.rewardedButton : ui.bossBonusPopup.loseItButton);
        // LeaveAd tells whether there was an ad to leave, which is so only after the video button.
        Assert.Equal(triesVideo, game.LeaveAd());
        game.WaitUntil(() => ui.gameoverPopup.isOpened);
        // The 100 coins that InBattle puts in the save.
        Assert.Equal(100, DataManager.nCoin);
    }

    [Fact]
    public void The_last_boss_is_followed_by_three_texts_in_place_of_a_result()
    {
        using var game = TestGame.InBattle(chapter: 9);
        var serif = game.Battle.ui.newAdventureUI.serif;
        var beats = game.Battle.ui.newAdventureUI.Node.Require<StoryBeats>().beats;
        var (texts, completions, pictures) = (0, 0, new List<int>());

        // Each text is told beside a picture of its own.
        serif.AddFinishTypingListener(() =>
        {
            texts++;
            // Notes which picture is active as each text finishes typing; the index would be -1 if
            // none were.
            pictures.Add(Array.FindIndex(beats, beat => beat.IsActive));
        });
        game.Battle.AddLevelCompletedListener(() => completions++);
        game.WipeOutEnemies();

        // Also stops at a result popup, so a wrong result fails the checks below without using up
        // the wait.
        game.WaitUntil(() => completions > 0 || game.Shows<InGameGameoverPopup>(), 30);
        Assert.Equal((3, 1, 9), (texts, completions, game.Sound.TimesPlayed("typewriter")));
        Assert.Equal([0, 1, 2], pictures);
        Assert.Single(game.EventsLike("PlayWinFinalBoss"));
    }

    [Fact]
    public void Quitting_as_the_box_begins_to_open_keeps_the_boss_bonus()
    {
        using var game = TestGame.InBattle(level: BonusLevel);
        game.Battle.worldController.mapController!.bossBonus = new() { gems = 7 };
        game.WipeOutEnemies();
        game.Click(game.Battle.ui.bossBonusPopup.rewardedButton);
        Assert.True(game.SitThroughAd());
        // The reward is not on show yet, so the restart below comes before the player has seen it.
        Assert.False(game.Battle.ui.bossBonusPopup.rewardRoot.IsActive);

        game.Restart();
        Assert.Equal(7, DataManager.nGem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_battle_pays_its_coins_once_without_a_result(bool quitsDuringTheTexts)
    {
        using var game = TestGame.InBattle(chapter: 9);
        var battle = game.Battle;
        battle.dataProcessor.OnGetCoin(40);
        game.WipeOutEnemies();
        game.WaitUntil(() => game.Shows<InGameNewAdventureUI>());
        if (!quitsDuringTheTexts)
        {
            // Coins that arrive while the texts are told must be paid as well.
            battle.dataProcessor.OnGetCoin(5);
            game.WaitUntil(() => DataManager.IsAreaCompleted(9), 30);
        }

        game.Restart();
        // The battle object from before the restart still holds its bonusCoin, which is added to
        // the 100 coins of the save.
        Assert.Equal(100 + battle.dataProcessor.bonusCoin, DataManager.nCoin);
    }
}
