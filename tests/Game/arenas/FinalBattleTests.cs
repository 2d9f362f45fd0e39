/*
 * Plays a level of kind "final", in which the boss is on the field from the start and the groups
 * join him, and the scene in which a black hole takes the cannon away. Each test builds its own
 * WorldRig, moves its game on by set waits and reads the state of the map, the boss or the hole in
 * between. The waits and the limits belong together, so changing one duration shifts the moments
 * at which the later checks look.
 */
using Tornelo.Foundation;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public class FinalBattleTests
{
    /// <summary>
    /// No step shoots the boss down to 0, since the killing hit comes after the loop, so 0 is free
    /// to mean the group.
    /// </summary>
    const int ClearGroup = 0;

    /// <param name="steps">The hp that the boss of 100 is shot down to, or the end of the group that fights.</param>
    /// <param name="groupsCome">How many have come in after each step.</param>
    [Theory]
    [InlineData(new[] { 81, 79, ClearGroup, 61, 59, ClearGroup, 34 }, new[] { 0, 1, 1, 1, 2, 2, 3 })]
    [InlineData(new[] { 50, ClearGroup, 40, 34 }, new[] { 1, 1, 1, 2 })]
    [InlineData(new[] { 79, 30, ClearGroup, ClearGroup, 5 }, new[] { 1, 1, 2, 2, 2 })]
    public void The_monsters_falling_hp_brings_the_groups_in_and_its_death_ends_them(int[] steps, int[] groupsCome)
    {
        using var rig = new WorldRig();
        var group = Group(Machine());
        rig.Play(Level($""" "kind": "final", {Boss("villain")}""", group, group, group));
        Assert.True(rig.World.IsFightBossAtStart && rig.World.IsOnBossFight);
        var boss = rig.Map.boss!;
        rig.Game.WaitUntil(() => boss.IsOnBattle);
        foreach (var (step, expected) in steps.Zip(groupsCome))
        {
            rig.Game.Wait(1.1f);
            // The power is the difference, so a step from 81 to 79 hits for 2. In the third row 30
            // hp brings nobody while the first group still fights; the second comes once that
            // group is cleared.
            if (step == ClearGroup)
                WorldRig.Hit(rig.Map.curGroupMachine!.listMachines[0]);
            else
                WorldRig.Hit(boss, boss.hp - step);
            Assert.Equal(expected, rig.Map.groupMachines.Count(come => come.groupRoot.IsActive));
        }

        WorldRig.Hit(boss);
        rig.Game.Wait(2);
        Assert.Equal(1, rig.Wins);
        Assert.False(rig.Map.ExistMachine || rig.Map.IsExistBall);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_black_hole_swallows_the_cannon_even_while_the_game_stands_still(bool soundOn)
    {
        using var rig = new WorldRig();
        var (hole, finished) = (rig.World.blackHole, 0);
        SoundManager.TurnSound(soundOn);
        // The sequence has to run on time that a game speed of 0 does not stop.
        Clock.GameSpeed = 0;
        rig.World.BonusThenTeleportCannon(2.8f, () => finished++);
        rig.Game.Wait(6.7f);
        Assert.InRange(Vector2.Distance(rig.World.CannonTransform.XY, hole.hole.XY), 0.01f, 0.7f);
        Assert.Equal(soundOn, hole.mAudioSource.IsPlaying);

        // The cannon goes before the callback: at 7.05 seconds it is inactive with nothing
        // reported, and by 7.55 the callback has run exactly once.
        rig.Game.Wait(0.35f);
        Assert.Equal((0, false), (finished, rig.Cannon.Node.IsActive));
        rig.Game.Wait(0.5f);
        Assert.Equal((1, true, false), (finished, hole.teleport.IsClosed, hole.mAudioSource.IsPlaying));
    }
}
