/*
 * Runs one level as a set of phases driven by events from its machines and boss. StartBattle
 * slides in the first group; machine life events then recompute the mean progress, bring in the
 * next group once the current one is destroyed, and at full progress start the boss fight or,
 * without a boss, wait for the remaining balls. A freeze lies over these phases: state turns to
 * Freezing while savedState keeps the phase beneath, so phase changes go through AssignState.
 * OnStart hooks up the listeners, so groupMachines and boss must be filled before it runs.
 */
using Mirkan.MathUtils;
using static Tornelo.BattleWorld.BaseBallMachine;

namespace Tornelo.BattleWorld;

/// <summary>
/// A level: it brings its groups of machines in one after another, then its boss, and says when it is won.
/// </summary>
public class WorldMapController : Component
{
    protected const float BossDelay = 3;

    public int levelId;
    public int subId;
    public BossBonus bossBonus;
    public List<GroupMachine> groupMachines = [];
    public BaseBoss? boss;
    public bool fightBossAtStart;

    /// <summary>The chance that an item ball follows a dropped ball.</summary>
    public float probabilityBonusBall = 0.25f;

    /// <summary>
    /// X is the shortest and Y the longest wait, in game seconds, between a dropped ball and its
    /// item ball.
    /// </summary>
    public Vector2 delayToGenBonusBall = new(0.25f, 1);
    public MapState state;

    /// <summary>The state to return to after a freeze.</summary>
    public MapState savedState;

    public GroupMachine? curGroupMachine;
    public float progress;

    protected readonly Listeners<int> OnEnemyGetHitListener = new();
    protected readonly Listeners<int> OnBallDestroyListener = new();
    protected readonly Listeners<BaseBallMachine> OnMachineDestroyListener = new();
    protected readonly Listeners<float> OnLevelPercentUpdateListener = new();
    protected readonly Listeners OnLevelCompletedListener = new();
    protected readonly Listeners OnBossAppearListener = new();
    protected readonly Listeners<float> OnEnvironmentSpeedUpdateListener = new();
    protected readonly Listeners<float> OnEnvironmentPowerUpdateListener = new();

    public enum MapState
    {
        Waiting,
        MachineWorking,
        Freezing,
        OnBossFight,
        Completed,
        WaitBallDestroyed,
    }

    public sealed class GroupMachine
    {
        public string name = "";

        /// <summary>Waits away from the field, and works at local y 0.</summary>
        public required Node groupRoot;

        public float appearDuration = 3.5f;
        public List<BaseBallMachine> listMachines = [];

        /// <summary>
        /// An empty group counts as destroyed, because TrueForAll holds for an empty list.
        /// </summary>
        public bool IsAllDestroyed => listMachines.TrueForAll(static machine => machine.IsDestroyed);

        public void SetupName(int id) => name = $"[{id}]_{groupRoot.Name}";
    }

    public bool IsFreezing => state == MapState.Freezing;

    public bool IsWorking => state == MapState.MachineWorking;

    public bool IsCompleted => state == MapState.Completed;

    /// <summary>
    /// Reads savedState as well, so that a freeze doesn't hide the phase: then state is Freezing
    /// and only savedState still says WaitBallDestroyed.
    /// </summary>
    public bool IsWaitBallDestroyed => state == MapState.WaitBallDestroyed || savedState == MapState.WaitBallDestroyed;

    public bool IsOnBossFight => state == MapState.OnBossFight || savedState == MapState.OnBossFight;

    /// <summary>
    /// Any freeze counts, even one laid over a boss fight, so code that must tell the two apart has
    /// to ask IsOnBossFight too.
    /// </summary>
    public bool IsOnBattleBeroreBoss => IsWorking || IsFreezing;

    public bool IsFightBossAtStart => fightBossAtStart;

    /// <summary>
    /// Looks at the machines of all groups, but not at balls that belong to the boss.
    /// </summary>
    public bool IsExistBall =>
        groupMachines.Exists(static group => group.listMachines.Exists(static machine => machine.IsExistBall));

    public bool ExistMachine => groupMachines.Exists(static group => !group.IsAllDestroyed);

    /// <summary>Those of every group, in order. It allocates, so it is not for each frame or hit.</summary>
    public IEnumerable<BaseBallMachine> AllMachines => groupMachines.SelectMany(group => group.listMachines);

    protected static float RandFloat01 => RandUtils.Float0_1;

    protected static bool RandBool => RandUtils.Bool;

    public void AddEnemyGetHitListener(Action<int> callback) => OnEnemyGetHitListener.Add(callback);

    public void AddBallDestroyListener(Action<int> callback) => OnBallDestroyListener.Add(callback);

    public void AddMachineDestroyListener(Action<BaseBallMachine> callback) => OnMachineDestroyListener.Add(callback);

    public void AddLevelPercentUpdate(Action<float> callback) => OnLevelPercentUpdateListener.Add(callback);

    /// <summary>Only for a level without a boss; one with a boss ends with the boss's own event.</summary>
    public void AddLevelCompletedListener(Action callback) => OnLevelCompletedListener.Add(callback);

    public void AddBossAppearListener(Action callback) => OnBossAppearListener.Add(callback);

    public void AddEnvironmentSpeedUpdated(Action<float> callback) => OnEnvironmentSpeedUpdateListener.Add(callback);

    public void AddEnvironmentPowerUpdated(Action<float> callback) => OnEnvironmentPowerUpdateListener.Add(callback);

    /// <summary>
    /// Without a boss the callback is dropped silently, so boss has to be set before anyone
    /// subscribes.
    /// </summary>
    public void AddBossDestroyListener(Action callback) => boss?.AddDestroyListener(callback);

    public void AddBossHpUpdatedListener(Action<float, int> callback) => boss?.AddBossHpUpdateListener(callback);

    public virtual void SetupViewData(Camera cam) { }

    public virtual void SetupTarget(Node cannonTransform) => boss?.SetupTarget(cannonTransform);

    public virtual void StartBattle()
    {
        AssignState(MapState.MachineWorking);
        // The level needs at least one group: indexing an empty list throws here.
        curGroupMachine = groupMachines[0];
        DoAppearGroupMachine(curGroupMachine);
    }

    /// <summary>During a freeze, sets the state to return to; completion ends the freeze for good.</summary>
    public void AssignState(MapState targetState)
    {
        // Both fields change because the phase checks read savedState too; a WaitBallDestroyed
        // left there would make the frame check complete the level again.
        if (targetState == MapState.Completed)
            state = savedState = targetState;
        else if (IsFreezing)
            savedState = targetState;
        else
            state = targetState;
    }

    public void StartFreeze()
    {
        if (IsCompleted)
            return;

        // Only the first of several freezes saves the phase. A second one would store Freezing
        // itself, and StopFreeze would then return to Freezing.
        if (!IsFreezing)
            (savedState, state) = (state, MapState.Freezing);
        foreach (var machine in AllMachines)
            machine.StartFreeze();
        boss?.StartFreeze();
    }

    public void StopFreeze()
    {
        if (IsCompleted)
            return;

        // A freeze taken in the level before may end in this one, which then has no state to return to.
        if (IsFreezing)
            state = savedState;
        foreach (var machine in AllMachines)
            machine.StopFreeze();
        boss?.StopFreeze();
    }

    public void OnLevelCompleted()
    {
        // Listeners run before the state changes, so IsCompleted is still false inside them.
        OnLevelCompletedListener.Raise();
        Complete();
    }

    public virtual void OnEnvironmentSpeedUpdated(float ratio) { }

    /// <summary>Sets a machine that has come in to work, frozen if the world is.</summary>
    public void PutToWork(BaseBallMachine machine)
    {
        // The boss's death also takes the machines that were still on their way.
        if (IsCompleted)
            return;

        // A freeze begun during the slide has already called StartFreeze on this machine, before
        // it worked. It is therefore called again after StartWorking.
        machine.StartWorking();
        if (IsFreezing)
            machine.StartFreeze();
    }

    protected override void OnStart() => InitListener();

    protected override void OnFrame() => CheckWaitBallDestroyToCompleted();

    /// <summary>
    /// Subscribes once to the machines and boss present at start; one added to the lists later
    /// would not be heard by the level.
    /// </summary>
    protected virtual void InitListener()
    {
        foreach (var machine in AllMachines)
        {
            machine.AddEnemyGetHitListener(OnEnemyGetHit);
            machine.AddBallDestroyListener(OnBallDestroyed);
            machine.AddLifeStateUpdateListener(OnMachineLifeUpdate);
        }

        boss?.AddEnemyGetHitListener(OnEnemyGetHit);
        boss?.AddBallDestroyListener(OnBallDestroyed);
        boss?.AddDestroyListener(OnBossDestroyed);
    }

    protected virtual void ActiveBoss(float delay)
    {
        boss?.Appear(delay);
        OnBossAppearListener.Raise();
    }

    protected virtual void CheckMachineDestroyEvent(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        if (lifeEvent == MachineLifeEvent.DestroyOrSleep)
            OnMachineDestroyListener.Raise(machine);
    }

    /// <summary>
    /// Destroy listeners are told in every phase, but progress and phase changes stop once the boss
    /// fight or the wait for balls has begun. A freeze lets events past that check, so
    /// IsOnBossFight is asked again before the boss is brought in; otherwise a machine event in a
    /// frozen boss fight would make it appear twice.
    /// </summary>
    protected virtual void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        CheckMachineDestroyEvent(machine, lifeEvent);
        if (!IsOnBattleBeroreBoss)
            return;

        ReportProgress();
        if (progress < 1)
            CheckGroupMachineDestroyed();
        else if (boss is null)
            CompleteOnceBallsAreGone();
        else if (!IsOnBossFight)
            BeginBossFight();

        if (lifeEvent == MachineLifeEvent.Genball)
            DecideActionAfterTurnGen();
    }

    protected virtual void DecideActionAfterTurnGen()
    {
        if (RandFloat01 <= probabilityBonusBall)
            Run(DoGenItem());
    }

    protected virtual IEnumerable<Wait> DoGenItem()
    {
        yield return Wait.GameSeconds(Chance.Range(delayToGenBonusBall.X, delayToGenBonusBall.Y));
        // The group is read after the wait, so if the next one has taken over meanwhile, the item
        // ball is asked of that one.
        curGroupMachine?.listMachines.DropRandomItemBall();
    }

    /// <summary>
    /// Called each frame and also one frame after a ball's destruction. Whichever comes first
    /// completes the level, and the other then finds neither state field at WaitBallDestroyed.
    /// </summary>
    protected virtual void CheckWaitBallDestroyToCompleted()
    {
        if (IsWaitBallDestroyed && !IsExistBall)
            OnLevelCompleted();
    }

    protected virtual void CheckGroupMachineDestroyed()
    {
        // Does nothing while the current group still has a machine standing, or when it is the
        // last group; what follows the last one is decided by progress in OnMachineLifeUpdate.
        if (curGroupMachine is not { IsAllDestroyed: true } || GroupAfter(curGroupMachine) is not { } next)
            return;

        // Switched before the slide ends, so further events from the old group can't bring the
        // same group in twice.
        curGroupMachine = next;
        DoAppearGroupMachine(next);
    }

    /// <summary>
    /// The machines start to work only when the slide is over; PutToWork then checks whether the
    /// level was completed or frozen in the meantime.
    /// </summary>
    protected virtual void DoAppearGroupMachine(GroupMachine pGroupMachine) =>
        SlideIn(pGroupMachine).OnComplete(() => pGroupMachine.listMachines.ForEach(PutToWork));

    protected virtual void ClearMapWhenCompleted() { }

    /// <summary>Shows a group and moves it to its place; the caller sets it to work at the end.</summary>
    protected static Tween SlideIn(GroupMachine group)
    {
        group.groupRoot.SetActive(true);
        foreach (var machine in group.listMachines)
        {
            machine.Node.SetActive(true);
            machine.StartAppear();
        }

        return group.groupRoot.LocalMoveY(0, group.appearDuration).Ease(Ease.InOutSine);
    }

    /// <summary>
    /// Gives null after the last group. For a group not in the list IndexOf is -1, so the result is
    /// the first group.
    /// </summary>
    protected GroupMachine? GroupAfter(GroupMachine group) =>
        groupMachines.ElementAtOrDefault(groupMachines.IndexOf(group) + 1);

    protected void BeginBossFight()
    {
        AssignState(MapState.OnBossFight);
        ActiveBoss(BossDelay);
    }

    /// <summary>
    /// With balls left, only the phase changes here, and the frame check finishes the level later;
    /// during a freeze the phase goes into savedState and is still seen.
    /// </summary>
    protected void CompleteOnceBallsAreGone()
    {
        if (IsExistBall)
            AssignState(MapState.WaitBallDestroyed);
        else
            OnLevelCompleted();
    }

    protected void ReportProgress()
    {
        progress = CalculateProgress();
        OnLevelPercentUpdateListener.Raise(progress);
    }

    /// <summary>The mean over all machines, those still waiting included.</summary>
    protected float CalculateProgress()
    {
        // Each machine weighs the same, whatever the size of its group: a group at 1 and 1 and
        // another at 0.5 and 0 give 2.5 / 4 = 0.625.
        var (sum, count) = (0f, 0);
        foreach (var group in groupMachines)
        {
            foreach (var machine in group.listMachines)
                sum += machine.percentCompleted;
            count += group.listMachines.Count;
        }

        return MathF.Min(1, sum / count);
    }

    void OnEnemyGetHit(int score) => OnEnemyGetHitListener.Raise(score);

    /// <summary>
    /// Hears the boss's balls as well as the machines'. The delayed check is needed only in the
    /// waiting phase, where the last ball ends the level.
    /// </summary>
    void OnBallDestroyed(int hardness)
    {
        OnBallDestroyListener.Raise(hardness);
        if (IsWaitBallDestroyed)
            Run(CheckLevelCompleted());
    }

    // The ball's machine still counts it until this event is over.
    IEnumerable<Wait> CheckLevelCompleted()
    {
        yield return Wait.Frame;
        CheckWaitBallDestroyToCompleted();
    }

    void OnBossDestroyed()
    {
        // Clears the machines and balls of all groups, then completes directly, so the
        // level-completed listeners are not raised on this path.
        foreach (var group in groupMachines)
            group.listMachines.DestroyWithTheirBalls();
        Complete();
    }

    void Complete()
    {
        AssignState(MapState.Completed);
        ClearMapWhenCompleted();
    }
}
