using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class ChapterLevelTests
{
    const float FreezeSeconds = 7;

    /// <summary>
    /// Real bullets, so a machine that stays hidden or out of their reach fails it. Each death begins a freeze, which
    /// outlasts the entrance of the next group or the boss: just before it in the even levels, just after in the odd.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_level_can_be_won_although_a_freeze_comes_with_each_machines_death(int chapter)
    {
        var levels = 1;
        for (var level = 1; level <= levels; level++)
        {
            using var game = new TestGame();
            game.Start(new PreparedSave { Chapter = chapter - 1, Level = level, SpeedLevel = 30, PowerLevel = 90 });
            var trial = LevelTrial.Begin(game);
            levels = DataManager.GetArenaData(chapter - 1)!.n_level;
            FreezeAtEachDeath(trial.World.mapController!, beforeTheMapKnows: level % 2 == 0);

            Assert.True(new Player(game).PlayUntil(() => trial.IsWon, 240), $"Level {level} did not end");
            game.Wait(4);
            Assert.DoesNotContain(Stage.FindAll<BaseEnemy>(), enemy => enemy is not BaseBoss && enemy.IsDangerous());
        }
    }

    static void FreezeAtEachDeath(WorldMapController map, bool beforeTheMapKnows)
    {
        Tween thaw = default;
        foreach (var machine in map.AllMachines)
            machine.AddDestroyListener(beforeTheMapKnows ? Freeze : () => map.After(0.1f, Freeze));

        void Freeze()
        {
            map.StartFreeze();
            thaw.Kill();
            thaw = map.After(FreezeSeconds, map.StopFreeze);
        }
    }
}
