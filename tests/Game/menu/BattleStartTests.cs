/*
 * Plays the menu with taps, drags and held presses and checks when a battle starts and what energy
 * it takes. A test opens the menu from a PreparedSave, touches GameDriver.Field, and reads the
 * state of the main scene through IsInBattle and the energy from the static DataManager. The other
 * tests look for ways around this rule: buttons of a menu that is leaving, the shop, an old press,
 * and gaps in the guides.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;
using static Tornelo.Menu.MainSceneController;

namespace Tornelo.Tests;

public class BattleStartTests
{
    /// <summary>
    /// Before the guide is done a battle starts even with no energy. In chapter 0 the 5 must be
    /// there but are not taken; in chapter 2 they are, so 60 becomes 55.
    /// </summary>
    [Theory]
    [InlineData(0, true, 5, true, 5)]
    [InlineData(0, true, 4, false, 4)]
    [InlineData(2, true, 5, true, 0)]
    [InlineData(2, true, 4, false, 4)]
    [InlineData(2, true, 60, true, 55)]
    [InlineData(2, false, 0, true, 0)]
    public void A_battle_needs_energy_after_the_guide_and_costs_it_once_after_the_first_chapter(
        int chapter, bool guideDone, int energy, bool starts, int energyAfter)
    {
        using var game = TestGame.InMenu(new() { Chapter = chapter, GuideDone = guideDone, Energy = energy });
        // Either the drag or the tap could start a battle. Sending both shows that the energy is
        // taken only once, as 60 would otherwise become 50.
        game.Drag(GameDriver.Field, GameDriver.Field + new Vector2(100, 0), steps: 3);
        game.Tap(GameDriver.Field);
        game.Wait(0.6f);

        Assert.Equal((starts, !starts), (IsInBattle(game), game.Shows<MenuBuyEnergyPopup>()));
        Assert.Equal(energyAfter, DataManager.nEnergy);
        if (starts)
            return;
        // A refused battle leaves its popup open, and Back has to lead to a menu without any.
        game.Back();
        game.WaitForMenu();
        Assert.True(game.Menu.IsNotShowAnyPopup);
    }

    [Fact]
    public void No_button_of_the_leaving_menu_opens_anything_over_the_battle()
    {
        using var game = TestGame.InMenu(new() { Chapter = 2, OfflineCoins = 150 });
        var (bar, centre) = (game.Menu.statusBar, game.Menu.centerUI);
        Button[] buttons =
        [
            centre.arenaState.areaBtn, centre.luckyWheelBtn.button!, centre.survivalButton.button!,
            centre.leaderboardButton, centre.offEarningUpdater.collectButton, bar.shopBtn, bar.settingBtn,
        ];
        // The battle starts first, so every click that follows meets a menu on its way out.
        game.Tap(GameDriver.Field);
        foreach (var button in buttons)
            game.Click(button, patience: 0);
        game.Wait(0.3f);

        Assert.True(IsInBattle(game));
        // Looks at each popup below the menu node as well as at the menu's own flag, since the two
        // could disagree.
        Assert.All(game.Menu.Node.AllBelow<MenuBasePopup>(), popup => Assert.True(popup.isClosed));
        Assert.True(game.Menu.IsNotShowAnyPopup && bar.settingPopup.IsClosed);
        Assert.False(game.Shows<Mirkan.Playfab.PlayfabLeaderboardUI>());
    }

    [Fact]
    public void A_touch_at_any_moment_of_a_visit_to_the_shop_takes_energy_only_for_a_battle_that_starts()
    {
        using var game = TestGame.InMenu(new() { Chapter = 2 });
        var corner = new Vector2(4, 480);
        game.Click(game.Menu.statusBar.shopBtn);
        // Taps on while the shop opens, stands open and, from tap 30 on, closes. The loop ends as
        // soon as energy is taken; from then a battle has one second to begin, and exactly 5 may
        // be gone.
        for (var tap = 0; tap < 100 && DataManager.nEnergy == 60; tap++)
        {
            if (tap == 30)
                game.Back();
            game.Tap(corner);
        }

        game.WaitUntil(() => IsInBattle(game), 1);
        Assert.Equal(55, DataManager.nEnergy);
    }

    [Fact]
    public void A_press_held_while_the_menu_leaves_for_a_popup_starts_nothing()
    {
        // Without energy the press brings up the popup instead of a battle, and the pointer stays
        // down through all that follows.
        using var game = TestGame.InMenu(new() { Chapter = 2, Energy = 0 });
        game.Press(GameDriver.Field);
        game.Wait(1);
        // Gives enough energy for a battle while the old press is still held, so a lack of energy
        // can't be what prevents one.
        DataManager.UpdateEnergy(20, saveData: true);
        game.Back();
        game.WaitUntil(() => game.Menu.IsNotShowAnyPopup, 1);
        // A move this long would pass for a drag if the old press still counted.
        game.MovePointer(GameDriver.Field + new Vector2(80, 0));
        game.Step();
        game.Release();

        game.WaitForMenu();
        Assert.Equal(20, DataManager.nEnergy);
        // The dead press must not block the next one: a fresh touch starts a battle as usual.
        game.StartBattle();
    }

    [Theory]
    [InlineData(0, false, 0)] // The upgrade guide.
    [InlineData(0, true, 1)] // The upgrade notice.
    [InlineData(2, true, 0)] // The survival guide.
    public void A_guide_leaves_no_gap_through_which_a_battle_could_start(int chapter, bool guideDone, int losses)
    {
        // Every third point across and down is tried, which keeps the search short; a gap narrower
        // than that could slip between the points.
        const int Pitch = 3;
        using var game = TestGame.InMenu(
            new()
            {
                Chapter = chapter,
                GuideDone = guideDone,
                Coins = 30,
                Edit = save => save.fighting_arena_data.n_cur_level_lost = losses,
            },
            guides: true);
        var menu = game.Menu.Node;

        // Collects the points where the topmost hit is not part of the menu. A point that hits
        // nothing compares as null and counts as a gap too, and a failure lists the points.
        Assert.Empty(
            from x in Enumerable.Range(0, (int)Display.Width / Pitch)
            from y in Enumerable.Range(0, (int)Display.Height / Pitch)
            let point = new Vector2(x, y) * Pitch
            where Input.HitTest(point)?.Node.IsUnder(menu) != true
            select point);
    }

    [Fact]
    public void The_tags_and_labels_of_the_side_buttons_belong_to_them_and_not_to_the_field()
    {
        using var game = TestGame.InMenu(new() { Chapter = 2 });
        var centre = game.Menu.centerUI;
        (RectNode Tag, Button Button)[] tags =
        [
            (centre.survivalButton.hintRoot.Rect, centre.survivalButton.button!),
            (centre.offEarningUpdater.collectText.Rect, centre.offEarningUpdater.collectButton),
        ];

        // Hits each tag in the middle of its width and a quarter along its height, then climbs
        // from the node that was hit to the nearest button, which must be the tag's own.
        Assert.All(tags, tag => Assert.Same(
            tag.Button, Input.HitTest(tag.Tag.WorldArea.At(new(0.5f, 0.25f)))?.Node.GetAbove<Button>()));
    }

    static bool IsInBattle(TestGame game) => game.Find<MainSceneController>().state == MainSceneState.OnBattle;
}
