using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public class PlayerTests
{
    [Fact]
    public void The_player_sees_the_field_a_fifth_of_a_second_late()
    {
        using var rig = new CannonRig();
        var eyes = new Eyes();
        var ball = WorldRig.Drop(BallSizeType.Small, 1, new(2, 6));
        List<float> heights = [];
        for (var step = 0; step < 30; step++)
        {
            rig.Game.Step();
            eyes.Watch(rig.Game.Stage);
            heights.Add(ball.Node.Y);
            float[] expected = step < 12 ? [] : [heights[step - 12]];
            var seen = eyes.Seen.ToArray().Select(sighting => sighting.Centre.Y);
            Assert.Equal(expected, seen, (a, b) => MathF.Abs(a - b) < 0.001f);
        }
    }

    [Fact]
    public void The_player_sees_no_ball_behind_the_counters_and_no_machine_parked_off_the_screen()
    {
        using var game = PlayingFirstLevel(out var battle);
        var eyes = new Eyes(reactionSteps: 0);
        var camera = Camera.Main!;
        var hud = game.Find<BattleHud>();
        var counters = ((RectNode)hud.coinNumber.Node).WorldArea;
        counters = counters with { Min = ((RectNode)hud.gemNumber.Node).WorldArea.Min };
        var behind = camera.ScreenToWorld(counters.Centre);
        var open = behind with { Y = 5 };
        WorldRig.Drop(BallSizeType.Small, 7, behind);
        WorldRig.Drop(BallSizeType.Small, 7, open);
        var machines = Stage.FindAll<BaseBallMachine>().Where(machine => machine.IsWorking).ToList();
        Assert.NotEmpty(machines);
        var places = machines.Select(machine => machine.Node.XY).ToList();

        machines.ForEach(machine => machine.Node.XY = new(0, 20));
        eyes.Watch(game.Stage);
        var balls = eyes.Seen.ToArray().Where(seen => seen.Kind == SightingKind.Ball).ToList();
        Assert.Contains(balls, ball => Vector2.Distance(ball.Centre, open) < 0.05f && ball.Number == 7);
        Assert.DoesNotContain(balls, ball => Vector2.Distance(ball.Centre, behind) < 1);
        Assert.DoesNotContain(eyes.Seen.ToArray(), seen => seen.Kind == SightingKind.Flyer);

        // Back in view, they are seen where they are drawn.
        machines.Zip(places).ToList().ForEach(pair => pair.First.Node.XY = pair.Second);
        eyes.Watch(game.Stage);
        var flyers = eyes.Seen.ToArray().Where(seen => seen is { Kind: SightingKind.Flyer, IsTarget: true });
        Assert.All(places, place => Assert.Contains(flyers, flyer => Vector2.Distance(flyer.Centre, place) < 0.5f));
    }

    [Fact]
    public void The_player_tells_how_long_the_ghost_lasts_from_its_dial_and_not_at_all_while_the_dial_is_hidden()
    {
        using var game = PlayingFirstLevel(out _);
        var eyes = new Eyes(reactionSteps: 0);
        var cannon = game.Find<CannonOriginController>();
        cannon.BonusItem(ItemType.I_21_Ghost);
        for (var step = 0; step < 60; step++)
        {
            game.Step();
            eyes.Watch(game.Stage);
        }

        var left = cannon.GetOperatingItem(ItemType.I_21_Ghost)!.valueRemain;
        Assert.InRange(eyes.GhostSeconds, 0.9f * left, 1.1f * left);

        game.Find<BattleHud>().itemOperatingState.Node.SetActive(false);
        game.Step();
        eyes.Watch(game.Stage);
        Assert.True(cannon.GetOperatingItem(ItemType.I_21_Ghost)!.valueRemain > 1);
        Assert.Equal(0, eyes.GhostSeconds);
    }

    [Fact]
    public void The_player_wins_the_first_level_on_the_real_screen()
    {
        using var game = TestGame.InMenu();
        game.StartBattle();
        var battle = game.Find<InGameController>();
        game.WaitUntil(() => battle.IsPlaying);

        Assert.True(new Player(game).PlayUntil(() => !battle.IsPlaying, seconds: 120));
        Assert.True(game.Find<WorldController>().mapController!.IsCompleted);
    }

    // One lucky or unlucky battle must not decide it, or any change to the game's chance would.
    [Theory]
    [InlineData(PlayStyle.Skilled, 4, 8)]
    [InlineData(PlayStyle.Casual, 2, 7)]
    [InlineData(PlayStyle.Still, 0, 1)]
    public void Only_a_moving_player_gets_through_a_boss_level_unhurt_and_its_hand_never_jumps(
        PlayStyle style, int fewestWins, int mostWins) =>
        Assert.InRange(Enumerable.Range(1, 8).Count(seed => WinsUnhurt(style, seed)), fewestWins, mostWins);

    static TestGame PlayingFirstLevel(out InGameController battle)
    {
        var game = TestGame.InMenu();
        game.StartBattle();
        var playing = battle = game.Find<InGameController>();
        game.WaitUntil(() => playing.IsPlaying && Stage.FindAll<BaseBallMachine>().Any(machine => machine.IsWorking));
        return game;
    }

    static bool WinsUnhurt(PlayStyle style, int seed)
    {
        using var game = new TestGame { Seed = seed };
        game.Start(new PreparedSave { Level = ShippedLevels.Last(0), SpeedLevel = 7, PowerLevel = 6 });
        var trial = LevelTrial.Begin(game);
        var player = new Player(game, style);
        player.Step();

        // 100 px are a unit.
        var most = Reflexes.Of(style).HandSpeed * 100 / Clock.StepsPerSecond + 0.01f;
        for (var step = 0; step < 180 * 60 && !trial.IsWon && trial.Hits == 0; step++)
        {
            var before = Input.PointerPosition.X;
            player.Step();
            Assert.InRange(Input.PointerPosition.X - before, -most, most);
        }

        return trial.IsWon && trial.Hits == 0;
    }
}
