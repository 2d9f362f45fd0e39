/*
 * Tests how a level runs from group to group, into a boss fight and to its win, and how a freeze
 * cuts across those changes. The tests write their levels with LevelText, play them on a WorldRig
 * and kill enemies directly instead of aiming at them. The rig counts a completed level and a
 * destroyed boss in the same Wins, so a result of 1 also shows that a win was not reported twice.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class MapTests : IDisposable
{
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Groups_follow_each_other_and_the_level_is_won_once_with_the_last_ball()
    {
        var progress = 0f;
        rig.World.AddLevelPercentUpdate(value => progress = value);
        rig.Play(Level("", Group(Machine(), Machine()), Group(Machine(), Machine())));
        var machines = rig.Map.AllMachines.ToList();
        Game.WaitUntil(() => rig.Map.IsExistBall);

        WorldRig.Hit(machines[0]);
        // One machine of the first group is still alive, so the second group must not have
        // entered.
        Assert.False(machines[2].Node.IsActive);
        WorldRig.Hit(machines[1]);
        // This comes to (2 + 0.38) / 4 = 0.595, more than the plain 0.5 of two dead machines out
        // of four.
        Assert.Equal((2 + 2 * 0.2f * 0.95f) / 4, progress, tolerance: 0.001f);

        Game.WaitUntil(() => machines[3].IsWorking);
        Assert.Equal(7, machines[3].Node.Y, tolerance: 0.001f);
        machines[2..].ForEach(machine => WorldRig.Hit(machine));
        Game.Wait(2);
        // With the machines dead the progress is full, but the balls still in play hold back the
        // win.
        Assert.Equal((1f, 0), (progress, rig.Wins));

        WorldRig.Balls.ForEach(ball => WorldRig.Hit(ball));
        Game.Step(3);
        Assert.Equal(1, rig.Wins);
    }

    [Fact]
    public void A_group_that_arrives_during_a_freeze_waits_for_its_end()
    {
        rig.Play(Level("", Group(Machine())));
        // The item is given right after the start, while the group still has its second of
        // entrance ahead.
        rig.Cannon.BonusItem(ItemType.I_22_Freeze);
        Game.Wait(4);
        Assert.True(Game.Find<BaseBallMachine>().IsFreezing);
        Assert.Empty(WorldRig.Balls);
        Game.WaitUntil(() => rig.Map.IsWorking && rig.Map.IsExistBall);
    }

    [Fact]
    public void A_freeze_left_over_from_the_level_before_does_not_stall_the_next()
    {
        rig.Play(Level("", Group(Machine())));
        rig.Cannon.BonusItem(ItemType.I_22_Freeze);
        // A wait of 99 keeps the machine from dropping a ball during the test, so its death alone
        // must win the level. After 8 seconds the entrance has to be over, because a hit during it
        // would do no damage.
        rig.Play(Level("", Group(Machine(turns: Turn.Replace("\"wait\": 1", "\"wait\": 99")))));
        Game.Wait(8);
        WorldRig.Hit(Game.Find<BaseBallMachine>());
        Assert.Equal(1, rig.Wins);
    }

    [Fact]
    public void A_boss_called_during_a_freeze_fights_after_it_to_its_own_music()
    {
        rig.Play(Level(Boss(), Group(Machine())));
        // The entrance takes 1 second; only after it can the machine be killed, and that death
        // calls the boss into the running freeze.
        Game.Wait(1.1f);
        rig.Cannon.BonusItem(ItemType.I_22_Freeze);
        WorldRig.Hit(Game.Find<BaseBallMachine>());
        Assert.True(rig.World.IsOnBossFight);

        Game.WaitUntil(() => rig.Map.boss!.IsOnBattle);
        Assert.Equal(WorldMapController.MapState.OnBossFight, rig.Map.state);
        var music = rig.World.worldAudio.mAudioSource;
        Assert.Equal(("music_boss_early", 0.64f, true), (music.Clip!.Id, music.Volume, music.IsPlaying));

        WorldRig.Hit(rig.Map.boss!);
        Assert.Equal(1, rig.Wins);
        // The music does not have to stop on the spot, only within 5 seconds of the win.
        Game.WaitUntil(() => !music.IsPlaying, 5);
    }

    [Fact]
    public void Item_balls_follow_dropped_balls()
    {
        rig.Play(Level("", Group(Machine())));
        // A chance of 1 takes the luck out: an item ball has to show within 1.1 seconds of the
        // first ball.
        rig.Map.probabilityBonusBall = 1;
        Game.WaitUntil(() => rig.Map.IsExistBall);
        Game.WaitUntil(() => Game.Shows<ItemBall>(), 1.1f);
        Assert.Contains((int)Game.Find<ItemBall>().itemType, DataManager.unlockedItems);
    }

    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(0, 2, 10)]
    [InlineData(0, 4, 13)]
    [InlineData(1, 2, 6)]
    public void Losses_in_the_first_chapter_raise_the_fire_rate(int chapter, int losses, int bulletsPerSecond)
    {
        DataManager.usingCannonData.speed_lvl = 1;
        DataManager.fightingArenaData.arena_id = chapter;
        DataManager.fightingArenaData.n_cur_level_lost = losses;
        // The rate is worked out from the saved data at this call, so the data has to be set
        // first. Four losses raise 6 bullets a second to 13 in chapter 0, while two losses in
        // chapter 1 leave it at 6.
        rig.World.SetupCannonBasePower();
        Assert.Equal(bulletsPerSecond, rig.Cannon.baseBps);
    }
}
