/*
 * Follows two bosses through their fight: the entrance, the sweep from side to side, the slam, a
 * freeze and the death. Called brings the boss in through the rig, and each test then steps the
 * game and reads position, hp share, balls and cannon hits. The tests depend on exact moments
 * after a change of state, so no extra wait may slip in between. Each case has its own rig,
 * because the test runner makes a new instance for it.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class TrainingCampBossTests : IDisposable
{
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_boss_is_unharmed_on_its_way_in_is_shot_as_it_sweeps_and_takes_its_balls_with_it()
    {
        var boss = Called("sergeant");
        var shares = new List<float>();
        rig.World.AddBossHpUpdatedListener((share, _) => shares.Add(share));
        // The hit comes before IsOnBattle, so the bar must still be reported as full.
        WorldRig.Hit(boss);
        Assert.Equal([1f], shares);

        Game.WaitUntil(() => boss.IsOnBattle);
        rig.Fire(0);
        Game.WaitUntil(() => shares[^1] < 1);
        // The fire stops here, or the boss might die before it has any balls to take along.
        rig.World.OnHandRelease(0);
        Game.WaitUntil(() => boss.ActingBallSizePoint() > 0, 30);

        WorldRig.Hit(boss, boss.hp);
        Game.Step(2);
        Assert.Equal(1, rig.Wins);
        Assert.Empty(WorldRig.Balls);
        Game.WaitUntil(() => !boss.mainRenderer.IsActive, 2.3f);
        Game.Wait(5);
        Assert.Empty(WorldRig.Balls);
    }

    [Fact]
    public void A_boss_sweeps_between_its_limits_within_its_ball_budget_and_stands_still_in_a_freeze()
    {
        var boss = Called("sergeant");
        // Starting from 0 works because the sweep crosses the middle. The equality below then asks
        // that both limits are reached exactly and never passed.
        var (left, right, mostPoints) = (0f, 0f, 0f);
        for (var step = 0; step < 60 * Clock.StepsPerSecond; step++)
        {
            Game.Step();
            (left, right) = (MathF.Min(left, boss.Node.X), MathF.Max(right, boss.Node.X));
            mostPoints = MathF.Max(mostPoints, boss.ActingBallSizePoint());
        }

        Assert.Equal(boss.rangeMoveX, new(left, right));
        // The lower limit shows that the budget is really used, the upper one that it is barely
        // exceeded.
        Assert.InRange(mostPoints, 3, 3.5f);

        var x = boss.Node.X;
        rig.Map.StartFreeze();
        Game.Wait(3);
        Assert.Equal(x, boss.Node.X);
        Assert.All(WorldRig.Balls, ball => Assert.True(ball.onFreeze));
        rig.Map.StopFreeze();
        Game.Step(2);
        Assert.NotEqual(x, boss.Node.X);
    }

    [Fact]
    public void A_slam_is_announced_for_a_second_hurts_the_resting_cannon_and_ends_where_it_began()
    {
        var boss = (Arena01Boss03)Called("bullseye");
        // Without balls, only the slam itself can hit the cannon.
        boss.genBallSetup.maxActingBall = 0;
        Game.WaitUntil(() => boss.battleState == SweepingBoss.BattleState.Attack, 60);
        rig.Steer(boss.Node.X);
        var angle = boss.rootRotate.curRotate;
        // At 0.95 seconds the boss still hovers and the cannon is unhurt; 0.9 seconds later it is
        // on the ground, one full turn further round.
        Game.Wait(0.95f);
        Assert.True(boss.Node.Y > 6.5f);
        Assert.Equal(0, rig.CannonHits);

        Game.Wait(0.9f);
        Assert.Equal(1, rig.CannonHits);
        Assert.Equal(boss.size, boss.Node.Y, tolerance: 0.01f);
        Assert.Equal(angle + 360, boss.rootRotate.curRotate, tolerance: 0.1f);

        Game.WaitUntil(() => boss.battleState != SweepingBoss.BattleState.Attack, 3);
        Assert.Equal(6.8f, boss.Node.Y, tolerance: 0.01f);
    }

    BaseBoss Called(string kind) => rig.Called<BaseBoss>(Boss(kind));
}
