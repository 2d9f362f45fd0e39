/*
 * Checks the item offered at the start of a battle and the buff buttons shown during it. The start
 * offer needs a save in which it is due, which Due prepares and InBattle applies before the game
 * starts. InBattle returns when the battle plays or the offer is open, so a test can look for the
 * popup straight away. Payments and refusals are read back from DataManager.
 */
using Quendra.Data;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public class SkillOfferTests
{
    /// <summary>
    /// The first chapter gets no offer, whatever the player owns. Later an unused free item is
    /// enough by itself; after that it takes 10 gems or a video, and 9 gems without videos are too
    /// few.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10, true, false)]
    [InlineData(1, false, 0, false, true)]
    [InlineData(1, true, 9, false, false)]
    [InlineData(1, true, 10, false, true)]
    [InlineData(1, true, 0, true, true)]
    public void A_start_item_is_offered_past_the_first_chapter_to_a_player_who_can_take_it(
        int chapter, bool freeUsed, int gems, bool videos, bool offered)
    {
        using var game = TestGame.InBattle(chapter, gems: gems, videos: videos, edit: Due(freeUsed));
        Assert.Equal(offered, game.Shows<InGameStartBySkillPopup>());
    }

    [Theory]
    [InlineData("free", 20, 0, 0)]
    [InlineData("gems", 10, 1, 0)]
    [InlineData("video", 20, 1, 1)]
    public void The_chosen_item_is_paid_once_and_reaches_the_cannon(string way, int gemsLeft, int takes, int dailyUses)
    {
        // With 20 gems a second payment would be possible, so 10 left proves that three quick
        // clicks paid once.
        using var game = TestGame.InBattle(gems: 20, edit: Due(freeUsed: way != "free"));
        var offer = game.Battle.ui.startBySkillPopup;
        game.Click(offer.itemSlots[2].button);
        // This tap on the last slot must not keep the item of slot 2 from reaching the cannon.
        game.Tap(offer.itemSlots[^1].Rect.WorldArea.Centre);
        game.ClickFrantically(way == "free" ? offer.freeBtn : way == "gems" ? offer.gemBtn : offer.rewardedVideoBtn);
        // The back key after the payment must not count as a refusal, so n_deny_time stays 0. Only
        // the video way has an ad to sit through, hence the ignored result.
        game.Back();
        game.SitThroughAd();

        var column = game.Battle.ui.stateUI.itemOperatingState;
        game.WaitUntil(() => column.GetUsingItemOfType(offer.itemSlots[2].itemType) is not null, 3);
        var tracking = DataManager.playTrackingData;
        Assert.Equal(
            (gemsLeft, takes, dailyUses, 0, true),
            (DataManager.nGem, tracking.n_start_with_skill_time, DataManager.startWithSkillData.used_today,
                tracking.n_deny_time, DataManager.tutorialData.is_used_free_start_skill));
    }

    [Fact]
    public void The_back_key_declines_and_puts_the_next_offer_off()
    {
        using var game = TestGame.InBattle(edit: Due(freeUsed: false));
        game.Back();
        game.WaitUntil(() => game.Battle.IsPlaying, 1);
        Assert.False(game.Shows<BaseReward>());

        game.Click(game.LoseWith(coins: 0).normalCollectButton);
        game.Wait(0.3f);
        // Due set the count to 6. After one refusal and one lost battle it reads 2, so it was
        // started over and not raised.
        Assert.True(DataManager.playTrackingData is { n_deny_time: 1, count_game_deny_suggest_skill: 2 });
    }

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 1, true)]
    public void The_buff_buttons_spare_a_beginner(int chapter, int level, bool shown)
    {
        using var game = TestGame.InBattle(chapter, level);
        Assert.Equal(shown, GameDriver.CanClick(game.Battle.ui.buffSkillUI.leftSkill.button));
    }

    [Fact]
    public void The_first_buff_is_free_and_the_next_costs_a_wait_and_a_video_under_which_nothing_moves()
    {
        using var game = TestGame.InBattle();
        var buffs = game.Battle.ui.buffSkillUI;
        List<ItemType> given = [];
        buffs.AddBuffSkillListener(given.Add);
        // Switches the map off for the long wait that follows.
        game.Battle.worldController.mapController!.Node.SetActive(false);
        game.ClickFrantically(buffs.leftSkill.button);
        game.Wait(17.5f);
        // After 17.5 seconds the second buff is still locked, and the click below allows 2 more
        // for it to open.
        Assert.False(game.ShowsAd || GameDriver.CanClick(buffs.rightSkill.button));

        game.Click(buffs.rightSkill.button, patience: 2);
        game.WaitUntil(() => game.ShowsAd, 1);
        var time = Clock.GameTime;
        game.Wait(3);
        Assert.Equal(time, Clock.GameTime);
        game.SitThroughAd();
        // One entry for each button, though the left one was clicked three times.
        Assert.Equal([ItemType.I_00_Shield, ItemType.I_02_SpeedMode], given);
    }

    /// <summary>
    /// Builds the edit for a save in which the start offer is due; freeUsed decides whether the
    /// free item is still to be had.
    /// </summary>
    static Action<UserData> Due(bool freeUsed) => save =>
    {
        save.tracking_data.last_game_losed_or_start_with_skill = true;
        save.tracking_data.count_game_deny_suggest_skill = 6;
        save.tutorial_data.is_used_free_start_skill = freeUsed;
    };
}
