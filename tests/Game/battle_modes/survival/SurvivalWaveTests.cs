/*
 * Checks the survival waves themselves: which wave data is refused, how the waves follow one
 * another and how some machine kinds enter, act and die. The refusal test builds level text with
 * the LevelText helpers and needs only an empty scene. The others play the real scene through
 * SurvivalRig, starting at the first wave or at the first one that has the machine kind in
 * question. They use BeginUnharmed or BeginAtWaveOf, so the cannon cannot be hit while machines
 * are destroyed one by one.
 */
using Tornelo.Arenas;
using Tornelo.BattleModes;
using Tornelo.GameData;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class SurvivalWaveTests
{
    /// <summary>
    /// Each row holds an ordinary group, the endless group and the path that the error must name.
    /// The rows are a ghost beside a flyer, an endless ghost, an endless machine with a shield and
    /// an endless group without machines.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { Group(Machine(), Ghost), Group(Machine()), "$.groups[0]" },
        { Group(Machine()), Group(Ghost), "$.endless" },
        { Group(Machine()), Group(Machine("\"shield\": 1,")), "$.endless" },
        { Group(Machine()), Group(), "$.endless.machines" },
    };

    /// <summary>
    /// This relies on the text from Machine() containing "flyer"; without it the replacement
    /// changes nothing and the rows would hold no ghost.
    /// </summary>
    static string Ghost => Machine().Replace("flyer", "ghost");

    [Theory]
    [MemberData(nameof(Broken))]
    public void Waves_that_could_not_be_played_are_reported(string wave, string endless, string path)
    {
        using var game = TestGame.InEmptyScene();
        var json = Level($"\"kind\": \"survival\", \"endless\": {endless},", wave);
        AssertRefused(json, path);
    }

    [Theory]
    [InlineData(11, 2, 2)]
    [InlineData(191, 3, 9.6f)]
    public void All_the_waves_come_in_turn_and_grow_the_cannon_to_its_limits(int powerLevel, float from, float to)
    {
        using var rig = new SurvivalRig(new() { Chapter = 1, PowerLevel = powerLevel, SpeedLevel = 30 });
        rig.BeginUnharmed();
        Assert.Equal((6f, from), (rig.Cannon.baseBps, rig.Cannon.baseDmg));

        var grown = 0;
        for (var wave = 0; wave < 24; wave++)
        {
            // The wave number has already moved on when the last machine of the previous wave
            // falls, with no wait in between.
            Assert.Equal(wave, rig.World.currentTurnId);
            rig.WaitForWork();
            // The list is fetched once for each wave, because rig.Machines points to the current
            // group and that changes as soon as the last machine falls.
            foreach (var machine in rig.Machines)
            {
                rig.Destroy(machine);
                machine.DestroyAllActingBall();
                // A machine with children adds nothing to the fire rate. Others add one each from
                // a start of 6, so ten of them give 16 and the 62nd reaches the limit of 68.
                grown += machine.IsHaveChild ? 0 : 1;
                Assert.Equal(Math.Min(68, 6 + grown), rig.Cannon.baseBps);
            }
        }

        Assert.True(rig.Map.IsOnLastGroupMachine);
        Assert.Equal(68, rig.Cannon.baseBps);
        Assert.Equal(to, rig.Cannon.baseDmg, tolerance: 0.01f);
        Assert.Equal(480, rig.World.cannonController.speedBonusEffect.Rate);
    }

    [Fact]
    public void A_strong_players_damage_raises_the_limit_a_little_and_the_cell_finds_a_moving_cannon()
    {
        using var rig = new SurvivalRig(new() { Chapter = 1, PowerLevel = 191 });
        rig.BeginUnharmed();
        Assert.Equal(10.28f, rig.World.cannonController.limitDmg, tolerance: 0.001f);

        rig.WaitForWork();
        rig.Destroy(rig.Machines[0]);
        var cell = rig.Game.Find<BonusSpeedCell>();
        // The cannon moves after the cell has appeared, so the cell has to follow its target and
        // not fly to the place where the cannon was.
        rig.World.OnHandMove(new Vector2(2.5f, 0));
        rig.Game.WaitUntil(() => cell.disappearKira.IsPlaying, 2);
        Assert.InRange(Vector2.Distance(cell.Node.XY, rig.Cannon.itemEffectCenterTransform.XY), 0, 0.1f);
        rig.Game.WaitUntil(() => !cell.Node.IsActive, 2);
    }

    [Fact]
    public void Ghosts_come_through_portals_move_on_through_them_and_give_them_up_in_death()
    {
        using var rig = new SurvivalRig();
        var portals = rig.Game.Find<MapTeleportUpdater>().listTeleports;
        rig.BeginAtWaveOf<Arena08Machine>();
        // The freeze is given before the ghosts are at work, so it must also take hold of machines
        // that arrive while it runs.
        rig.Cannon.BonusItem(ItemType.I_22_Freeze);
        rig.WaitForWork();
        var ghosts = rig.Machines;
        Assert.All(ghosts, ghost => Assert.True(ghost.IsFreezing));

        // Single also checks that exactly one portal holds this ghost.
        var door = portals.Single(portal => portal.entity == ghosts[0].Node);
        Assert.InRange(Vector2.Distance(door.Node.XY, ghosts[0].Node.XY), 0, 0.01f);
        // A ghost moves on only after a ball, so it needs room for new ones.
        for (var i = 0; i < 60 && door.entity == ghosts[0].Node; i++)
        {
            ghosts[0].DestroyAllActingBall();
            rig.Game.Wait(1);
        }

        Assert.NotEqual(door, portals.Single(portal => portal.entity == ghosts[0].Node));
        ghosts.ForEach(rig.Destroy);
        Assert.DoesNotContain(portals, portal => portal.IsAttachEntity);
    }

    [Fact]
    public void Castle_machines_grow_in_place_before_they_work()
    {
        using var rig = new SurvivalRig();
        rig.BeginAtWaveOf<Arena09Machine>();
        var (turret, start) = (rig.Machines[0], Clock.GameTime);
        var place = turret.Node.XY;
        Assert.InRange(turret.Node.Scale, 0, 0.02f);

        rig.WaitForWork();
        // With an appearDuration of 1 second, for example, work would start 1.75 seconds after
        // play began, give or take 0.05.
        Assert.Equal(0.75 + rig.Map.curGroupMachine!.appearDuration, Clock.GameTime - start, tolerance: 0.05);
        Assert.Equal((place, 1f), (turret.Node.XY, turret.Node.Scale));
    }

    [Fact]
    public void A_penguins_death_halves_the_fire_rate_until_five_seconds_after_the_last()
    {
        using var rig = new SurvivalRig();
        var (game, environment, warning) = (rig.Game, rig.World.environment, rig.Run.ui.stateUI.freezeWarning);
        rig.BeginAtWaveOf<Arena04Machine>();
        rig.WaitForWork();
        var penguins = rig.Machines;
        rig.Destroy(penguins[0]);
        game.Wait(2);
        rig.Destroy(penguins[1]);
        // This is 6.8 seconds after the first death but 4.8 after the second, so the second has
        // restarted the five seconds. The ratio is still 0.5, so two deaths do not halve it twice.
        game.Wait(4.8f);
        Assert.Equal((0.5f, true), (environment.BpsRatio, warning.Node.IsActive));

        // Now 5.2 seconds have passed since the second death; the rate is back at once, while the
        // warning may take up to 2 seconds more to go.
        game.Wait(0.4f);
        Assert.Equal(1, environment.BpsRatio);
        game.WaitUntil(() => !warning.Node.IsActive, 2);
    }
}
