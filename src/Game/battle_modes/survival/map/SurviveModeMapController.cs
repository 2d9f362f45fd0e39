/*
 * Runs a survival map from a chosen start wave, and revives the machines of the last group each
 * time they go down. SetupStartTurn picks the wave and StartBattle then brings its group in.
 * Entrances of ghost and castle groups, life events and the moves after a ball are passed on to
 * the add-ons in mapComponents. A machine that goes down while the last group is current starts
 * Revive, which waits, strengthens it and puts it back to work.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;

namespace Tornelo.BattleModes;

/// <summary>A chain of waves that ends in a group whose machines come back for ever, harder each time.</summary>
public sealed class SurviveModeMapController : WorldMapController
{
    const float EmptySkySeconds = 1;
    const float RegrowDelay = 0.25f;
    static readonly Vector2 ReviveSeconds = new(1.5f, 9.5f);

    public List<MapBaseComponent> mapComponents = [];

    /// <summary>Joins the other groups when the map starts.</summary>
    public GroupMachine lastGroupMachine = null!;

    /// <summary>The hardness that a machine's balls gain with each of its lives.</summary>
    public int revivePowerUp = 25;

    /// <summary>
    /// An index into groupMachines that StartBattle reads, so SetupStartTurn must run first or the
    /// battle opens with wave 0.
    /// </summary>
    int debugTurn;

    /// <summary>The wave, from 0.</summary>
    public int turnId => groupMachines.IndexOf(curGroupMachine!) is >= 0 and var index ? index : 1;

    public string cur_turn_name => curGroupMachine?.name ?? "";

    public bool IsOnLastGroupMachine => curGroupMachine == lastGroupMachine;

    /// <summary>
    /// The first machine alone decides the kind of the group, and an empty group is neither ghost
    /// nor castle.
    /// </summary>
    public static bool IsGhostMachine(GroupMachine group) => group.listMachines is [Arena08Machine, ..];

    public static bool IsCastleMachine(GroupMachine group) => group.listMachines is [Arena09Machine, ..];

    public void SetupMachineGroupName()
    {
        for (var i = 0; i < groupMachines.Count; i++)
            groupMachines[i].SetupName(i);
    }

    /// <summary>Chooses the first wave, and answers how often the cannon would have grown on the way there.</summary>
    public int SetupStartTurn(int startTurn)
    {
        debugTurn = startTurn;
        // Counts the childless machines in the groups before the start: with 3 in wave 0 and 2 in
        // wave 1, a start at wave 2 gives 5, and a start at wave 0 gives 0.
        return groupMachines.Take(startTurn).Sum(group => group.listMachines.Count(machine => !machine.IsHaveChild));
    }

    public override void SetupViewData(Camera cam)
    {
        base.SetupViewData(cam);
        foreach (var addOn in mapComponents)
            addOn.SetupViewData(cam);
    }

    public override void StartBattle()
    {
        AssignState(MapState.MachineWorking);
        curGroupMachine = groupMachines[debugTurn];
        DoAppearGroupMachine(curGroupMachine);
    }

    public override void OnEnvironmentSpeedUpdated(float ratio) => OnEnvironmentSpeedUpdateListener.Raise(ratio);

    protected override void InitListener()
    {
        // Added before the base set-up, so that it runs with the last group already in the list.
        // The group's place there also gives turnId its index.
        groupMachines.Add(lastGroupMachine);
        base.InitListener();
    }

    protected override void CheckMachineDestroyEvent(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        base.CheckMachineDestroyEvent(machine, lifeEvent);
        if (lifeEvent != MachineLifeEvent.DestroyOrSleep)
            return;

        Log.Write($"Check machine destroy event, curGroup equal lastGroup = {IsOnLastGroupMachine}");
        if (IsOnLastGroupMachine)
            Run(Revive(machine));
    }

    protected override void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        base.OnMachineLifeUpdate(machine, lifeEvent);
        foreach (var addOn in mapComponents)
            addOn.OnMachineLifeUpdate(machine, lifeEvent);
    }

    protected override void DecideActionAfterTurnGen()
    {
        // A bonus item takes the place of the add-ons' move, so a ghost group does not teleport on
        // the same turn.
        if (RandFloat01 <= probabilityBonusBall)
        {
            Run(DoGenItem());
            return;
        }

        foreach (var addOn in mapComponents)
            addOn.DecideSecondActionAfterTurnGen(curGroupMachine!);
    }

    protected override void DoAppearGroupMachine(GroupMachine pGroupMachine)
    {
        Log.Write("Appear group machine");
        pGroupMachine.groupRoot.SetActive(true);
        // Ghost and castle groups skip the base entrance. An add-on has to bring them in, or
        // nothing beyond the group's root is switched on here.
        if (IsGhostMachine(pGroupMachine))
        {
            Log.Write("Appear ghost");
            DoAppearGhostMachine(pGroupMachine);
        }
        else if (IsCastleMachine(pGroupMachine))
        {
            DoAppearCastleMachine(pGroupMachine);
        }
        else
        {
            base.DoAppearGroupMachine(pGroupMachine);
        }
    }

    /// <summary>A completed map no longer hears of a freeze's end, but its machines work on.</summary>
    protected override void ClearMapWhenCompleted() =>
        lastGroupMachine.listMachines.ForEach(static machine => machine.StopFreeze());

    void DoAppearGhostMachine(GroupMachine group)
    {
        Log.Write("Do Appear Ghost Machine");
        foreach (var addOn in mapComponents)
            addOn.DoAppearGhostMachine(group);
    }

    void DoAppearCastleMachine(GroupMachine group)
    {
        Log.Write("Do Appear Castle Machine");
        foreach (var addOn in mapComponents)
            addOn.DoAppearCastleMachine(group);
    }

    IEnumerable<Wait> Revive(BaseBallMachine machine)
    {
        Log.Write("Check revive last machine");
        var machines = lastGroupMachine.listMachines;
        var finishedMachines = machines.Count(other => other != machine && other.IsFinished);
        var rest = Chance.Range(ReviveSeconds.X, ReviveSeconds.Y);
        // The count is taken before the wait and leaves this machine out. With 3 machines, 2
        // others finished means an empty field and a wait of 1 second; otherwise the wait is drawn
        // between 1.5 and 9.5 seconds.
        yield return Wait.GameSeconds(finishedMachines == machines.Count - 1 ? EmptySkySeconds : rest);

        // The node must be active and the machine revived before it pops in, and it starts working
        // only once that has ended.
        machine.Node.SetActive(true);
        machine.IncreasePower(revivePowerUp);
        machine.Revive(resetTurn: false);
        yield return PopIn.Machine(machine, lastGroupMachine.appearDuration, RegrowDelay);

        // Not PutToWork: the map counts as completed once all were down together, and they must still come back.
        machine.StartWorking();
        // A machine that comes back during a freeze has to join it here, after it has started
        // working.
        if (IsFreezing)
            machine.StartFreeze();
    }
}
