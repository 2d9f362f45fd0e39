/*
 * Tests the castle's turrets and its king, who throws balls or magic shots by hand. Each test
 * builds its own WorldRig and follows a fixed timetable or waits for the throwing sound, the balls
 * or the shots. King returns a boss that is already fighting; the freeze test plays its level
 * itself because it needs him before that.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public class CastleTests
{
    /// <summary>
    /// The second turn waits 99 seconds, so only the first one takes place during the test.
    /// </summary>
    const string SlowTurns = """
        { "wait": 0.1, "size": ["Small"], "hardness": [1, 1] }, { "wait": 99, "size": ["Small"], "hardness": [1, 1] }
        """;

    [Theory]
    [InlineData(false, 1, 3)]
    [InlineData(true, 0, 0)]
    public void A_turret_grows_unharmed_then_opens_drops_fires_and_closes(bool shotWhileOpening, int balls, int shots)
    {
        using var rig = new WorldRig();
        var text = Machine(""" "fireChance": 1, "bullets": 3, """, SlowTurns).Replace("flyer", "turret");
        // The second group keeps the level going when the first turret is shot.
        rig.Play(Level(""" "kind": "castle", """, Group(text), Group(text)));
        var turret = (Arena09Machine)rig.Map.AllMachines.First();
        rig.Game.Wait(2);
        // Still growing after 2 seconds, so it must shrug off even a huge hit and do no harm
        // itself.
        Assert.False(turret.GetHit(1e6f, default) || turret.IsDangerous());

        rig.Game.WaitUntil(() => turret.doorState == Arena09Machine.DoorState.Opening, 1);
        // Counted from the start of opening: no ball at 1.7 seconds, one ball but no shots at 2.9,
        // three shots at 3.1, and the black square gone at 3.7. A turret shot at 1.7 releases
        // nothing.
        rig.Game.Wait(1.7f);
        Assert.Empty(WorldRig.Balls);
        if (shotWhileOpening)
            WorldRig.Hit(turret);
        rig.Game.Wait(1.2f);
        Assert.Equal((balls, 0), (WorldRig.Balls.Count, WorldRig.Shots.Count));
        rig.Game.Wait(0.2f);
        Assert.Equal(shots, WorldRig.Shots.Count);
        rig.Game.Wait(0.6f);
        Assert.False(turret.blackSquare.Node.IsActive);
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 2, 1)]
    public void Each_hand_throws_down_and_across_the_field(int bothHandsChance, int handful, int most)
    {
        using var rig = new WorldRig();
        // With one hand a handful of 3 leaves together, while with both hands a handful of 2 is
        // seen as one shot per throw.
        var king = King(rig, $""" "magicChance": 1, "bothHandsChance": {bothHandsChance}, "handful": {handful}, """);
        var handfuls = new HashSet<(int Count, bool FromLeft)>();
        for (var i = 1; i <= 30; i++)
        {
            rig.Game.WaitUntil(() => rig.Game.Sound.TimesPlayed("hand_throw") == i, 10);
            // The height leaves out shots of earlier throws that have already fallen lower.
            var thrown = WorldRig.Shots.FindAll(shot => shot.Node.Y > 5.2f);
            var fromLeft = thrown[0].Node.X < king.Node.X;
            // The comparison with 0 binds first, so a shot from the left must fly to the right and
            // one from the right to the left.
            Assert.All(thrown, shot => Assert.True(shot.mBody.Velocity.Y < 0 && shot.mBody.Velocity.X > 0 == fromLeft));
            handfuls.Add((thrown.Count, fromLeft));
        }

        Assert.Equal(most, handfuls.Max(thrown => thrown.Count));
        Assert.Equal(2, handfuls.DistinctBy(thrown => thrown.FromLeft).Count());
        WorldRig.Hit(king);
        rig.Game.Wait(2);
        // Taken after his fall has had 2 seconds to finish; from then on he may neither move nor
        // throw.
        var place = king.Node.XY;
        rig.Game.Wait(1);
        Assert.Equal((place, 0), (king.Node.XY, WorldRig.Shots.Count));
    }

    [Fact]
    public void Item_balls_never_come_first_or_twice_running_and_a_full_budget_turns_to_magic()
    {
        using var rig = new WorldRig();
        var king = King(rig, """ "magicChance": 0, "handful": 1, """);
        // Asks for an item every time, so the plain balls at 0 and 2 come only from the rule under
        // test.
        king.genBallSetup.probabilityBonusBall = 1;
        for (var i = 0; i < 4; i++)
        {
            rig.Game.WaitUntil(() => king.ActingBallSizePoint() > 0, 10);
            var ball = Assert.Single(Stage.FindAll<BaseBall>(), ball => ball.Node.IsActive && ball.Node.Y > 5);
            Assert.Equal(i % 2 == 1, ball is ItemBall);
            // Empties the field, so that the next wait sees a new ball and the budget does not
            // fill up yet.
            ball.DoForceDestroy(false);
        }

        Assert.Empty(WorldRig.Shots);
        // Now the balls are left alone until the budget is full, and he must turn to magic
        // although its chance is 0.
        rig.Game.WaitUntil(() => WorldRig.Shots.Count > 0, 40);
        Assert.True(king.IsActingBallFull());
    }

    [Fact]
    public void A_king_frozen_through_his_whole_entrance_still_throws()
    {
        using var rig = new WorldRig();
        rig.Play(Level(Boss("king"), Group(Machine())));
        rig.Game.Wait(1.5f);
        // The freeze begins before the kill that calls him, so it covers his entrance from the
        // start.
        rig.Map.StartFreeze();
        WorldRig.Hit(rig.Map.AllMachines.First());
        rig.Game.Wait(10);
        Assert.Equal(0, rig.Game.Sound.TimesPlayed("hand_throw"));

        rig.Map.StopFreeze();
        rig.Game.WaitUntil(() => rig.Game.Sound.TimesPlayed("hand_throw") > 0, 4);
    }

    static Arena09Boss King(WorldRig rig, string settings) =>
        rig.Fighting<Arena09Boss>(ArenaText.BossOf("king", settings));
}
