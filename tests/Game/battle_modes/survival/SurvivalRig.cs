using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

/// <summary>The real survival scene, entered from the menu.</summary>
public sealed class SurvivalRig : IDisposable
{
    public SurvivalRig(PreparedSave? save = null, bool videos = false, int revives = 1)
    {
        Game = new TestGame().Set(game =>
        {
            game.Services.RemoteValues["Revive_Control"] = $$"""{ "n_revive_in_survive": {{revives}} }""";
            game.Services.Failing = videos ? Service.None : Service.AdLoads;
            game.Start(save ?? new() { Chapter = 4 });
            game.WaitForMenu();
            game.EnterSurvival();
        });
    }

    public TestGame Game { get; }

    public SurviveBattleController Run => Game.Survival;

    public SurviveWorldController World => Run.worldController;

    public SurviveModeMapController Map => World.mapController;

    public CannonOriginController Cannon => World.cannonController.cannonOriginController;

    public SurviveBattleGameOverPopup Result => Run.ui.gameoverPopup;

    public List<BaseBallMachine> Machines => Map.curGroupMachine!.listMachines;

    public void Begin(int wave = 0)
    {
        World.startDebugTurn = wave;
        foreach (var skipped in Map.groupMachines.Take(wave).SelectMany(group => group.listMachines))
            skipped.m_state = BaseBallMachine.MachineState.Destroyed;
        Game.Tap(GameDriver.Field);
        Game.WaitUntil(() => Run.IsPlaying);
    }

    /// <summary>Begins with a cannon that nothing can touch, for a test that is about the waves.</summary>
    public void BeginUnharmed(int wave = 0)
    {
        Begin(wave);
        Cannon.gunController.m_collider.Node.Require<Collider>().Enabled = false;
    }

    /// <summary>Begins at the first wave that has such a machine.</summary>
    public void BeginAtWaveOf<T>()
        where T : BaseBallMachine =>
        BeginUnharmed(Map.groupMachines.FindIndex(group => group.listMachines.OfType<T>().Any()));

    public void WaitForWork() => Game.WaitUntil(() => Machines.TrueForAll(machine => machine.IsOnBattle));

    /// <summary>Through a shield or a visor too.</summary>
    public void Destroy(BaseBallMachine machine) => Game.WaitUntil(
        () =>
        {
            WorldRig.Hit(machine, machine.masterData.hardness + 1);
            return machine.IsDestroyed;
        },
        20);

    public void HitCannon()
    {
        // The cannon ignores enemies for its first second.
        Game.Wait(1.1f);
        WorldRig.Drop(BallSizeType.Small, 9999, Cannon.cannonRoot.XY + new Vector2(0, 0.8f));
        Game.WaitUntil(() => !Run.IsPlaying, 3);
    }

    public void LoseWith(int coins, int wave = 0)
    {
        Begin(wave);
        Run.dataProcessor.OnGetCoin(coins);
        HitCannon();
    }

    /// <summary>Clicks a button of the result's bottom row, once that has come to rest.</summary>
    public void Leave(Button wayOut)
    {
        Game.WaitUntil(() => Result.isOpened && Result.botGroup.root.AnchoredY == 0);
        Game.Click(wayOut);
    }

    /// <summary>Until the run's scene has gone and the next has come, past any interstitial.</summary>
    public void WaitForNextScene(string name)
    {
        var run = Run;
        Game.WaitUntil(() => Game.ShowsAd || !run.Exists());
        Game.LeaveAd();
        Game.WaitUntil(() => !run.Exists());
        Game.WaitForScene(name);
    }

    public void Dispose() => Game.Dispose();
}
