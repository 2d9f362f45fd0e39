/*
 * Checks that counts stop at int.MaxValue when more is added, whether the income is a reward, a
 * purchase, a battle, a survival run, offline coins or the lucky wheel. Every test starts ten
 * below the top, so that a modest gain passes it, and then reads the balances from the stored save
 * and not from the screen. The first test needs just the data services in DataRig; the others go
 * through the popups of the running game.
 */
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

/// <summary>A player near the largest count that the save holds, as a long player or a changed save can be.</summary>
public sealed class CountLimitTests
{
    /// <summary>
    /// Any gain above ten would pass the top. In ordinary int arithmetic the sum would wrap round
    /// to a large negative number.
    /// </summary>
    const int NearTheTop = int.MaxValue - 10;
    const int Top = int.MaxValue;

    /// <summary>
    /// Shared by several tests; one that needs another value makes a copy with "with", which leaves
    /// this one as it is.
    /// </summary>
    static readonly PreparedSave Rich = new()
    {
        Chapter = 4,
        Coins = NearTheTop,
        Gems = NearTheTop,
        Energy = NearTheTop,
        OfflineCoins = 150,
    };

    /// <summary>
    /// The columns hold the coins, gems and energy expected in the save. Purchases must still take
    /// their full price, 15 gems for the coin pack and 20 for the energy pack, while the count that
    /// is bought stops at the top.
    /// </summary>
    [Theory]
    [InlineData("login reward", Top, Top, Top)]
    [InlineData("chapter reward", Top, NearTheTop, NearTheTop)]
    [InlineData("coin pack", Top, NearTheTop - 15, NearTheTop)]
    [InlineData("energy pack", NearTheTop, NearTheTop - 20, Top)]
    [InlineData("energy for a video", NearTheTop, NearTheTop, Top)]
    public void A_reward_or_a_purchase_stops_at_the_largest_count(string income, int coins, int gems, int energy)
    {
        using var rig = new DataRig();
        rig.Start(Rich with { Chapter = 0 });

        // Runs the one income named by the row; a name that is not listed falls to the last arm,
        // the video. The result is dropped, because the stored balances decide the test.
        _ = income switch
        {
            "login reward" => Done(() => LawManager.ReceiveDailyReward(7, 30000)),
            "chapter reward" => Done(() => LawManager.ReceiveArenaReward((int)ArenaType.Ad_01_TrainignCamp)),
            "coin pack" => LawShopManager.BuyCoinByGem(DataManager.shopPackCoinDatas[0]),
            "energy pack" => LawShopManager.BuyEnergyByGem(),
            _ => LawShopManager.ReceiveEnergyByRewardedVideo() > 0,
        };

        Assert.Equal((coins, gems, energy), TestGame.Balances(rig.Stored));
    }

    [Fact]
    public void The_coins_of_a_battle_stop_at_the_largest_count()
    {
        using var game = TestGame.InBattle(chapter: 2, edit: save => save.n_coin = NearTheTop);
        // Forty coins on top of the ten still free would go 30 past the limit.
        game.LoseWith(coins: 40);
        game.Click(game.Battle.ui.gameoverPopup.normalCollectButton);
        game.WaitForMenu();

        Assert.Equal(Top, TestGame.StoredBalances.Coins);
    }

    [Fact]
    public void The_coins_of_a_survival_run_stop_at_the_largest_count()
    {
        // With no revives, the lost run goes on to its result, where the home button leads back to
        // the menu.
        using var rig = new SurvivalRig(Rich, revives: 0);
        rig.LoseWith(coins: 40);
        rig.Leave(rig.Result.homeButton.button);
        rig.WaitForNextScene(SceneConst.S2_MAINSCENE);

        Assert.Equal(Top, TestGame.StoredBalances.Coins);
    }

    [Fact]
    public void Offline_coins_and_a_spin_of_the_wheel_stop_at_the_largest_counts()
    {
        using var game = TestGame.InMenu(Rich);
        game.Click(game.Menu.centerUI.offEarningUpdater.collectButton);
        // The button is not active as soon as the popup opens, so the click has to wait for it.
        game.WaitUntil(() => game.Menu.offCoinPopup.normalButton.Node.IsActive);
        game.Click(game.Menu.offCoinPopup.normalButton);
        game.WaitUntil(() => game.Menu.offCoinPopup.isClosed);
        Assert.Equal(Top, TestGame.StoredBalances.Coins);

        var wheel = game.Open<MenuLuckyWheelPopup>(game.Menu.centerUI.luckyWheelBtn.button!);
        game.Click(wheel.freeStartBtn);
        // Both conditions are needed: the wheel must have come to rest and the spin must be
        // counted as used before the save is read.
        game.WaitUntil(() => !wheel.rotor.IsRotating && DataManager.luckyWheelData.used_today == 1);
        var (coins, gems, energy) = TestGame.StoredBalances;
        Assert.Equal(Top, coins);
        // The prize may differ from spin to spin, so gems and energy are either untouched or at
        // the top. Coins were already at the top and must stay there whatever is won.
        Assert.All([gems, energy], count => Assert.True(count is NearTheTop or Top, $"{count} after the spin"));
    }

    /// <summary>
    /// Gives the actions without a result a value, so that they fit into the switch expression
    /// beside the purchases.
    /// </summary>
    static bool Done(Action action)
    {
        action();
        return true;
    }
}
