/*
 * Follows a survival run from the first touch to the next scene: start, revive offer, result,
 * payment and the ways out. The tests drive the real interface through SurvivalRig and then read
 * the saved values in DataManager, such as coins, gems and best score. Collected coins reach the
 * balance only when the player leaves the result, so a test must lose, wait for the result and
 * leave before it checks them. LoseWith, Leave and WaitForNextScene carry out those steps in that
 * order.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class SurvivalFlowTests
{
    const int Balance = 100;

    /// <summary>
    /// Tests vary this shared save with a with-expression, which makes a copy, so one test's gems
    /// do not reach another.
    /// </summary>
    static readonly PreparedSave Saver = new() { Chapter = 4, Coins = Balance };

    [Fact]
    public void A_run_waits_for_a_touch_costs_no_energy_and_is_played_by_that_same_finger()
    {
        using var rig = new SurvivalRig();
        var (game, energy) = (rig.Game, DataManager.nEnergy);
        game.Wait(3);
        Assert.True(rig.Run.ui.swipeTutorial.Node.IsActive);
        Assert.False(game.Shows<BaseBallMachine>());

        Assert.True(new Player(game).PlayUntil(() => rig.Run.IsPlaying && rig.World.currentTurnId == 1, 60));
        Assert.False(rig.Run.ui.swipeTutorial.Node.IsActive);
        // The shown score may trail the real one, so it is only held between 1 and the score
        // reached so far.
        Assert.InRange(rig.Run.ui.stateUI.scoreNumber.numberValue, 1, rig.Run.dataProcessor.score);
        Assert.Equal(energy, DataManager.nEnergy);
    }

    /// <summary>
    /// A revive costs 10 gems, so 9 without videos is refused and 10 is enough. A video can pay in
    /// place of gems, but neither helps once no revive is left.
    /// </summary>
    [Theory]
    [InlineData(1, 9, false, false)]
    [InlineData(1, 10, false, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(0, 10, true, false)]
    public void A_revive_needs_one_left_and_a_way_to_pay(int revives, int gems, bool videos, bool offered)
    {
        using var rig = new SurvivalRig(Saver with { Gems = gems }, videos, revives);
        rig.LoseWith(coins: 0);
        Assert.Equal(offered, rig.Game.Shows<SurviveBattleSaveMePopup>());
        Assert.Equal(!offered, rig.Game.Shows<SurviveBattleGameOverPopup>());
    }

    [Fact]
    public void A_paid_revive_goes_on_in_the_same_wave_and_a_declined_one_ends_the_run_there()
    {
        // Two revives and 25 gems leave one revive and 15 gems after the first purchase, so the
        // offer comes a second time and can be declined.
        using var rig = new SurvivalRig(Saver with { Gems = 25 }, revives: 2);
        var (game, offer) = (rig.Game, rig.Run.ui.saveMePopup);
        rig.LoseWith(coins: 0, wave: 9);
        Assert.Equal("Wave 9", offer.levelPercentText.Value);
        Assert.Equal("You beat  <size=36>40.0%</size>  of players!", offer.rankText.Value);

        game.Wait(2);
        game.Click(offer.gemBtn);
        game.WaitUntil(() => rig.Run.IsPlaying);
        Assert.Equal((15, 1f), (DataManager.nGem, Clock.GameSpeed));

        // The revive comes with a shield, which has to end before HitCannon can lose the run
        // again.
        rig.Cannon.GetOperatingItem(ItemType.I_00_Shield)!.ForceFinish();
        rig.HitCannon();
        game.Wait(4);
        game.Click(offer.nothankBtn);
        game.WaitUntil(() => rig.Result.isOpened);
        Assert.Equal(offer.rankText.Value, rig.Result.rankText.Value);
        Assert.Contains(game.Services.Events, sent => $"{sent}".Contains(rig.World.currentTurnName));
    }

    [Fact]
    public void The_rank_rises_with_the_wave_and_never_claims_everyone()
    {
        using var game = TestGame.InEmptyScene();
        // The share is four percent for each wave begun, capped at 99: wave 6 gives (6 + 1) * 4 =
        // 28, and wave 24 would give 100 but shows 99.
        foreach (var (wave, percent) in new[] { (0, "4.0"), (6, "28.0"), (23, "96.0"), (24, "99.0") })
            Assert.Contains($">{percent}%<", RankLine.OfWave(wave));
    }

    /// <summary>
    /// Doubling is offered from 5 coins on, so 4 is the largest amount without it.
    /// </summary>
    [Theory]
    [InlineData(0, false, SceneConst.S2_MAINSCENE)]
    [InlineData(4, false, SceneConst.S2_MAINSCENE)]
    [InlineData(5, true, SceneConst.S3_SURVIVAL_BATTLE)]
    public void Either_way_out_pays_the_coins_once(int coins, bool canDouble, string scene)
    {
        using var rig = new SurvivalRig(Saver, videos: true, revives: 0);
        rig.LoseWith(coins);
        Assert.Equal(canDouble, rig.Result.rewardVideoButton.interactable);
        // Losing alone pays nothing; the balance is still 100 here and changes on the way out.
        Assert.Equal(Balance, DataManager.nCoin);

        var retry = scene == SceneConst.S3_SURVIVAL_BATTLE;
        var wayOut = (retry ? rig.Result.retryButton : rig.Result.homeButton).button;
        rig.Leave(wayOut);
        // A second tap on the same spot while the scene is leaving must not pay again: 5 coins end
        // at 105, not 110.
        rig.Game.Tap(wayOut.Rect.WorldArea.Centre);
        Assert.False(rig.Result.rewardVideoButton.interactable);
        rig.WaitForNextScene(scene);
        Assert.Equal((Balance + coins, 1f), (DataManager.nCoin, Clock.GameSpeed));
        // A retry enters survival a second time and so counts 2, while going home leaves the count
        // at 1.
        Assert.Equal(retry ? 2 : 1, DataManager.playTrackingData.n_enter_survival);
    }

    /// <summary>
    /// The 30 coins of the run become 60 after a finished video and stay 30 if it is left early.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 30)]
    public void Only_a_video_watched_to_its_end_doubles_the_coins(bool watched, int paid)
    {
        using var rig = new SurvivalRig(Saver, videos: true, revives: 0);
        var game = rig.Game;
        rig.LoseWith(coins: 30);
        game.Wait(2);
        game.Click(rig.Result.rewardVideoButton.button);
        game.WaitUntil(() => game.ShowsAd);
        _ = watched ? game.SitThroughAd() : game.LeaveAd();

        rig.Leave(rig.Result.homeButton.button);
        rig.WaitForNextScene(SceneConst.S2_MAINSCENE);
        Assert.Equal(Balance + paid, DataManager.nCoin);
    }

    [Fact]
    public void A_lost_run_keeps_its_record_and_leads_to_the_leaderboard()
    {
        using var rig = new SurvivalRig();
        rig.Begin();
        rig.Run.dataProcessor.OnGetScore(4321);
        rig.HitCannon();
        Assert.Equal(4321, DataManager.bestScore);
        Assert.True(rig.Result.newRecordRoot.IsActive);

        rig.Leave(rig.Result.leaderBoardButton);
        rig.Game.WaitUntil(rig.Game.Shows<Mirkan.Playfab.PlayfabLeaderboardUI>);
        // The leaderboard opens over the result and does not close it.
        Assert.True(rig.Result.isOpened);
    }

    [Fact]
    public void The_back_key_pauses_and_leaving_from_there_pays_nothing()
    {
        using var rig = new SurvivalRig(Saver);
        rig.Begin();
        rig.Run.dataProcessor.OnGetCoin(50);
        rig.Game.Back();
        Assert.Equal(0, Clock.GameSpeed);

        rig.Game.Wait(1);
        rig.Game.Click(rig.Run.ui.pausePopup.homeBtn);
        rig.WaitForNextScene(SceneConst.S2_MAINSCENE);
        // The 50 coins picked up are lost on this way out, and the speed that the pause set to 0
        // must be back at 1 for the next scene.
        Assert.Equal((Balance, 1f), (DataManager.nCoin, Clock.GameSpeed));
    }

    [Fact]
    public void A_bought_start_item_is_both_given_and_dropped()
    {
        using var rig = new SurvivalRig(Saver with
        {
            Gems = 10,
            Edit = save => save.tracking_data =
                new() { last_game_losed_or_start_with_skill = true, count_game_deny_suggest_skill = 99 },
        });
        var (game, offer) = (rig.Game, rig.Run.ui.startBySkillPopup);
        // Begin is not used here because it waits for play, while this touch brings up the offer
        // first and play starts only after the purchase.
        game.Tap(GameDriver.Field);
        game.Wait(3);
        var item = offer.selectedItemType;
        game.Click(offer.gemBtn);
        game.WaitUntil(() => rig.Run.IsPlaying);

        Assert.Equal(0, DataManager.nGem);
        // The item must be at work on the cannon and also lie in the field as a pickup of the same
        // type.
        Assert.NotNull(rig.Cannon.GetOperatingItem(item));
        Assert.Equal(item, game.Find<BaseReward>().type);
    }
}
