/*
 * Tests the popup that pays out coins earned while away: plain, or doubled for free, for gems or
 * for a video. Each test opens it from the home screen with 150 coins stored, makes a choice or
 * dismisses it, and compares balances with what remains in the store. Open returns only once the
 * reveal is over and the choices can be seen.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public sealed class OfflineProfitTests
{
    static readonly PreparedSave Player = new() { Chapter = 2, OfflineCoins = 150, Gems = 10 };
    /// <summary>
    /// Once the free double has been used, the video button takes its place.
    /// </summary>
    static readonly PreparedSave PastTheGift =
        Player with { Edit = save => save.tutorialData.is_used_free_x2_off_coin = true };

    [Theory]
    [InlineData("Big", 150, 10)]
    [InlineData("Big_x2_Free", 300, 10)]
    [InlineData("Big_x2_Gem", 300, 0)]
    [InlineData("Big_x2_Reward", 300, 10)]
    public void Each_choice_pays_once_and_empties_the_store_in_the_same_write(string choice, int coins, int gems)
    {
        var byVideo = choice == "Big_x2_Reward";
        using var game = TestGame.InMenu(byVideo ? PastTheGift : Player);
        game.WaitForVideo();
        var popup = Open(game);
        var writes = game.WatchWrites(save => (save.nCoin, save.nGem, save.off_coin.nCurrent));
        Assert.Equal(150, popup.coinNumber.numberValue);
        Assert.Equal((!byVideo, byVideo), (popup.freeX2Btn.Node.IsActive, popup.rewardedVideoBtn.Node.IsActive));

        // Gems decide between the two doubles: the row that ends with 0 gems is the one that pays
        // 10 for it.
        if (byVideo)
            game.WatchVideo(popup.rewardedVideoBtn);
        else
            game.Hammer(choice == "Big" ? popup.normalButton : gems == 0 ? popup.gemButton : popup.freeX2Btn);
        game.Back();
        game.Wait(3);

        Assert.True(popup.isClosed);
        // The first entry is the state before the choice, and exactly one write follows. Coins
        // paid and store emptied in separate writes would show here as a third entry.
        Assert.Equal([(0, 10, 150), (coins, gems, 0)], writes);
        Assert.Equal([choice], game.Reported("OffProfit"));
        // The free double sets the flag and the gem double does not; in the video case it was set
        // from the start.
        Assert.Equal(byVideo || choice == "Big_x2_Free", SaveStore.Read()!.tutorialData.is_used_free_x2_off_coin);
        Assert.Equal(coins, game.Menu.statusBar.coinNumber.numberValue);
    }

    [Fact]
    public void The_gem_double_is_refused_when_the_gems_have_gone_since_the_opening()
    {
        using var game = TestGame.InMenu(Player);
        var popup = Open(game);
        // The popup opened with 10 gems, enough for the double. With 9 left the click has to check
        // again, refuse, and keep the plain choice open.
        DataManager.UpdateGem(9, saveData: true);

        game.Click(popup.gemButton);
        Assert.Equal((0, 9), (DataManager.nCoin, DataManager.nGem));

        game.Click(popup.normalButton);
        Assert.Equal((150, 9, 60), TestGame.StoredBalances);
    }

    [Fact]
    public void A_video_left_early_pays_nothing_and_leaves_the_other_choices()
    {
        using var game = TestGame.InMenu(PastTheGift);
        game.WaitForVideo();
        var popup = Open(game);

        game.WatchVideo(popup.rewardedVideoBtn, toTheEnd: false);

        Assert.Equal(0, DataManager.nCoin);
        // After the early exit the video cannot be clicked again at once, but the gem and plain
        // choices can.
        Assert.Equal(
            [false, true, true],
            new[] { popup.rewardedVideoBtn, popup.gemButton, popup.normalButton }.Select(GameDriver.CanClick));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_can_be_dismissed_only_after_the_reveal_and_the_coins_stay_stored(bool byKey)
    {
        using var game = TestGame.InMenu(Player);
        var popup = game.Menu.offCoinPopup;
        Action dismiss = byKey ? game.Back : () => game.Tap(new(30, 640));
        game.Click(game.Menu.centerUI.offEarningUpdater.collectButton);
        game.WaitUntil(() => popup.isOpened);

        dismiss();
        // During the reveal the attempt is ignored. The plain button's appearance marks its end,
        // and the same attempt then closes the popup.
        Assert.True(popup.isOpened);
        game.WaitUntil(() => popup.normalButton.Node.IsActive);
        dismiss();
        game.WaitUntil(() => popup.isClosed);

        Assert.Equal((0, 150), (DataManager.nCoin, DataManager.offCoinUpdater.nItemCurrent));
        // The coins are still there, so a second opening can pay them doubled.
        game.Click(Open(game).freeX2Btn);
        Assert.Equal(300, DataManager.nCoin);
    }

    static MenuOffCoinPopup Open(TestGame game)
    {
        game.Click(game.Menu.centerUI.offEarningUpdater.collectButton);
        game.WaitUntil(() => game.Menu.offCoinPopup.normalButton.Node.IsActive);
        return game.Menu.offCoinPopup;
    }
}
