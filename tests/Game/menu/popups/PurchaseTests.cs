/*
 * Tests what can be bought from the home screen: energy for gems or videos, coins for gems, and
 * the free packs of the shop. The tests prepare a balance, open the energy popup or the shop from
 * the status bar, press buttons, and compare the stored balances, as coins, gems and energy in
 * that order. Where a payment must be a single write, a recorder of writes is started before the
 * press.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public sealed class PurchaseTests
{
    static readonly PreparedSave Player = new() { Chapter = 1, Energy = 2 };

    [Fact]
    public void The_free_energy_pack_comes_once_and_then_videos_until_two_past_the_limit()
    {
        using var game = TestGame.InMenu(Player with { Energy = 60 });
        var popup = OpenEnergy(game);
        var writes = game.WatchWrites(save => (save.nEnergy, save.tutorialData.is_used_free_energy));
        game.Hammer(popup.freeEnergyBtn);
        Assert.Equal([(60, false), (75, true)], writes);

        // The label counts down to 0 and stays there, yet two more videos still pay. Five videos
        // and the free pack make six times 15 energy, so 60 becomes 150.
        foreach (var left in new[] { 3, 2, 1, 0, 0 })
        {
            game.WaitForVideo();
            OpenEnergy(game);
            Assert.Equal($"Daily limit {left}/3", popup.rewardedVideoTimeRemain.Value);
            game.WatchVideo(popup.rewardVideoBtn);
        }

        game.WaitForVideo();
        OpenEnergy(game);
        // Neither operand may be true: the video button is dead and the free pack is gone.
        Assert.False(popup.rewardVideoBtn.Interactable || popup.freeEnergyBtn.Node.IsActive);
        Assert.Equal(60 + 6 * 15, TestGame.StoredBalances.Energy);
    }

    [Fact]
    public void An_energy_video_left_early_closes_the_popup_and_costs_no_view()
    {
        using var game = TestGame.InMenu(Player with { Edit = save => save.tutorialData.is_used_free_energy = true });
        game.WaitForVideo();

        game.WatchVideo(OpenEnergy(game).rewardVideoBtn, toTheEnd: false);
        game.WaitForMenu();

        // Energy stays at 2 and the day's three views are untouched.
        Assert.Equal((2, 3), (DataManager.nEnergy, DataManager.energyData.freeBonusRemain));
    }

    [Theory]
    [InlineData(40, 20, 62)]
    [InlineData(20, 0, 62)]
    [InlineData(19, 19, 2)]
    public void The_full_pack_is_sold_once_and_too_few_gems_lead_to_the_shop(int gems, int gemsLeft, int energy)
    {
        // The pack costs 20 gems and adds 60 energy to the 2. With 19 gems nothing is sold and the
        // shop opens instead; unchanged gems mark that row below.
        using var game = TestGame.InMenu(Player with { Gems = gems });

        game.Hammer(OpenEnergy(game).gemButton);
        game.Wait(2);

        Assert.Equal((0, gemsLeft, energy), TestGame.StoredBalances);
        Assert.Equal(gems == gemsLeft, game.Shows<MenuShopPopup>());
        Assert.True(game.Menu.statusBar.isOnShow, "The gems and coins stay in sight, the shop's way too.");
        game.Back();
        game.WaitForMenu();
    }

    [Fact]
    public void Coin_packs_cost_what_they_show_and_are_refused_without_the_gems()
    {
        using var game = TestGame.InMenu(Player with { Gems = 174 });
        var shop = OpenShop(game);
        Assert.Equal(
            ["x 300 x 15", "x 1200 x 50", "x 3000 x 110"],
            shop.coinPacks.Select(pack => $"{pack.itemQuantity.Value} {pack.costQuantity!.Value}"));

        // From dear to cheap, 110 and 50 gems leave 14 of the 174, so the last pack at 15 is
        // refused. The coins are 3000 + 1200 = 4200, with two sounds for two purchases.
        foreach (var pack in Enumerable.Reverse(shop.coinPacks))
            game.Click(pack.buyButton);

        Assert.Equal((4200, 14, 2), TestGame.StoredBalances);
        Assert.Equal((4200, 14), (shop.coinState.numberValue, shop.gemState.numberValue));
        Assert.Equal(2, game.Sound.TimesPlayed("coins_received"));
    }

    [Fact]
    public void A_double_click_buys_one_coin_pack_and_a_later_click_another()
    {
        using var game = TestGame.InMenu(Player with { Gems = 100 });
        var buy = OpenShop(game).coinPacks[0].buyButton;

        game.Click(buy);
        // The second click follows at once and is ignored, so 85 gems remain. After half a second
        // the same button sells again.
        game.Click(buy);
        Assert.Equal((300, 85, 2), TestGame.StoredBalances);

        game.Wait(0.5f);
        game.Click(buy);
        Assert.Equal((600, 70, 2), TestGame.StoredBalances);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 5)]
    public void A_free_pack_pays_for_each_finished_video_three_times_a_day(int coins, int gems)
    {
        using var game = TestGame.InMenu(Player);
        var shop = game.Menu.shopPopup;
        // The other pack is kept to show at the end that each has its own daily limit.
        var (pack, other) = coins > 0 ? (shop.freeCoin, shop.freeGem) : (shop.freeGem, shop.freeCoin);
        var writes = game.WatchWrites(save =>
            (save.nCoin, save.nGem, save.freeCoinData.used_today + save.freeGemData.used_today));

        // The first video is left early and must cause no write; the other three use up the day.
        foreach (var toTheEnd in new[] { false, true, true, true })
        {
            game.WaitForVideo();
            OpenShop(game);
            game.WatchVideo(pack.buyButton, toTheEnd);
            game.WaitUntil(() => !pack.buyButton.Interactable, seconds: 1);
            game.Click(shop.closeBtn);
        }

        game.WaitForVideo();
        OpenShop(game);
        // With the coin pack the writes are (0, 0, 0), (100, 0, 1), (200, 0, 2) and (300, 0, 3):
        // the starting state and one write for each finished video.
        Assert.Equal(Enumerable.Range(0, 4).Select(videos => (videos * coins, videos * gems, videos)), writes);
        Assert.Equal((false, true), (pack.buyButton.Interactable, other.buyButton.Interactable));
    }

    [Fact]
    public void The_free_packs_wait_for_the_second_chapter()
    {
        using var game = TestGame.InMenu(new() { Coins = 10 });
        // A video is ready before the check, so a dead button cannot be put down to the lack of
        // one.
        game.WaitForVideo();

        var shop = game.Open<MenuShopPopup>(game.Menu.statusBar.buyGemBtn);

        Assert.False(shop.freeGem.buyButton.Interactable || shop.freeCoin.buyButton.Interactable);
    }

    static MenuBuyEnergyPopup OpenEnergy(TestGame game) =>
        game.Open<MenuBuyEnergyPopup>(game.Menu.statusBar.energyState.buyEnergyBtn);

    static MenuShopPopup OpenShop(TestGame game) => game.Open<MenuShopPopup>(game.Menu.statusBar.shopBtn);
}
