/*
 * Tests the lucky wheel: its free spin, its spins for videos, what happens when the player leaves
 * in mid spin, and the odds of the draw. Most tests open the popup from the home screen and
 * compare the prize with the stored balances. The last one runs the rotor alone in an empty scene,
 * thousands of times. UnderPointer works out the prize from positions on screen, so it checks the
 * rotor's own answer independently.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class LuckyWheelTests
{
    static readonly PreparedSave Player = new() { Chapter = 2, Energy = 10 };

    [Fact]
    public void The_free_spin_pays_once_the_lucky_prize_under_the_pointer_and_cannot_be_left()
    {
        using var game = TestGame.InMenu(Player);
        var wheel = Open(game);
        var writes = game.WatchWrites(save => (TestGame.Balances(save), save.luckyWheelData.used_today));

        game.Hammer(wheel.freeStartBtn);
        game.Back();
        // Neither the back key nor the close button may end the popup while the wheel turns.
        game.Click(wheel.closeBtn);
        game.WaitUntil(() => !wheel.rotor.IsRotating);

        var slot = UnderPointer(wheel.rotor);
        var (coins, gems, energy) = slot.coin_gem_energy;
        Assert.True(wheel.isOpened && slot.isLucky);
        // The first entry is the state before the spin. One more follows, so prize and used turn
        // are stored together and a repeated press pays nothing extra.
        Assert.Equal([((0, 0, 10), 0), ((coins, gems, 10 + energy), 1)], writes);
        Assert.Equal([$"free_{slot.slot_name}"], game.Reported("LuckyWheel"));
        Assert.False(wheel.freeStartBtn.Node.IsActive);
    }

    [Fact]
    public void Only_a_finished_video_turns_the_wheel_and_only_while_the_day_has_turns()
    {
        // With one spin already counted the wheel offers the video button. Three finished videos
        // bring the count to 4, and then the wheel's button on the home screen goes dead.
        using var game = TestGame.InMenu(Player with { Edit = save => save.trackingData.n_spin_lucky_wheel = 1 });
        game.WaitForVideo();
        var wheel = Open(game);
        // A video left early must neither turn the wheel nor use up a turn, as the final count of
        // 4 shows.
        game.WatchVideo(wheel.rewaStartBtn, toTheEnd: false);
        Assert.False(wheel.rotor.IsRotating);

        for (var turn = 0; turn < 3; turn++)
        {
            game.Click(wheel.closeBtn);
            game.WaitForVideo();
            Open(game);
            game.WatchVideo(wheel.rewaStartBtn);
            game.WaitUntil(() => !wheel.rotor.IsRotating);
        }

        Assert.Equal(3, game.Reported("LuckyWheel").Count(prize => prize.StartsWith("rewa_")));
        Assert.Equal(4, SaveStore.Read()!.trackingData.n_spin_lucky_wheel);
        game.WaitForVideo();
        game.Back();
        game.WaitUntil(() => wheel.isClosed);
        Assert.False(game.Menu.centerUI.luckyWheelBtn.Interactable);
    }

    [Fact]
    public void Escape_between_the_end_of_a_video_and_its_result_does_not_close_the_wheel_on_the_spin()
    {
        using var game = TestGame.InMenu(Player with { Edit = save => save.trackingData.n_spin_lucky_wheel = 1 });
        game.WaitForVideo();
        var wheel = Open(game);
        game.Click(wheel.rewaStartBtn);
        // The patience outlasts the video, so the click comes as soon as it can be left, and the
        // back key follows before the spin has begun.
        game.Click(game.Find<FullScreenTip>().continueButton, patience: FullScreenTip.VideoSeconds + 1);

        game.Back();
        game.Wait(1);

        Assert.True(wheel.isOpened && wheel.rotor.IsRotating);
    }

    [Fact]
    public void Closing_the_game_in_mid_spin_pays_the_prize_for_one_turn()
    {
        using var game = TestGame.InMenu(Player);
        var wheel = Open(game);
        game.Click(wheel.freeStartBtn);
        game.Wait(1);
        // The prize is fixed while the wheel still turns, so it can be noted before the restart
        // and compared with what was stored.
        var (coins, gems, energy) = wheel.rotor.Target!.coin_gem_energy;

        game.Restart();

        Assert.Equal((coins, gems, 10 + energy), TestGame.StoredBalances);
        Assert.Equal(1, DataManager.luckyWheelData.used_today);
    }

    // Drawn once, the two best would come a third and two thirds of the time.
    [Theory]
    [InlineData(0f, 6, 0.278)]
    [InlineData(1f, 3, 0.611)]
    public void The_pointer_ends_on_every_prize_drawn_and_the_two_best_are_drawn_again_at_times(
        float luck, int prizes, double shareOfBest)
    {
        const int Spins = 2000;
        // The expected shares lie 1/18 below a single draw: 6/18 - 1/18 = 0.278 and 12/18 - 1/18 =
        // 0.611. The tolerance is over two standard deviations for 2000 spins, yet small enough to
        // reject the plain 0.333 and 0.667.
        const double Noise = 0.025;
        using var game = TestGame.InEmptyScene();
        var rotor = LuckyWheelBuilder.Build().rotor;
        Kit.Canvas("Wheel", 0, rotor.Node).Attach();
        List<MenuLuckyWheelSlot> won = [];

        for (var i = 0; i < Spins; i++)
        {
            rotor.StartRotate(luck, won.Add);
            // Finishing the tweens at once delivers the prize to the list, so entry i exists when
            // the next line reads it.
            rotor.CompleteTweens();
            Assert.Same(won[i], UnderPointer(rotor));
        }

        var best = won.Count(slot => slot.coin_gem_energy is { Coins: 200 } or { Gems: 15 });
        Assert.Equal(prizes, won.Distinct().Count());
        Assert.InRange((double)best / Spins, shareOfBest - Noise, shareOfBest + Noise);
    }

    static MenuLuckyWheelPopup Open(TestGame game) =>
        game.Open<MenuLuckyWheelPopup>(game.Menu.centerUI.luckyWheelBtn.button!);

    static MenuLuckyWheelSlot UnderPointer(MenuLuckyWheelRotor rotor) =>
        rotor.slots.MinBy(slot => Vector2.Distance(slot.icon_root.XY, rotor.pointer.XY))!;
}
