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
    [InlineData(PlayStyle.Still, 0, 1)]
    public void Only_the_skilled_player_gets_through_a_boss_level_unhurt_and_its_hand_never_jumps(
        PlayStyle style, int fewestWins, int mostWins) =>
        Assert.InRange(Enumerable.Range(1, 8).Count(seed => WinsUnhurt(style, seed)), fewestWins, mostWins);

    static bool WinsUnhurt(PlayStyle style, int seed)
    {
        using var game = new TestGame { Seed = seed };
        game.Start(new PreparedSave { Level = ShippedLevels.Last(0), SpeedLevel = 7, PowerLevel = 6 });
        var trial = LevelTrial.Begin(game);
        var player = new Player(game, style);
        player.Step();
        for (var step = 0; step < 180 * 60 && !trial.IsWon && trial.Hits == 0; step++)
        {
            var before = Input.PointerPosition.X;
            player.Step();

            // 20 px a step are 12 units a second.
            Assert.InRange(Input.PointerPosition.X - before, -20.01f, 20.01f);
        }

        return trial.IsWon && trial.Hits == 0;
    }
}
