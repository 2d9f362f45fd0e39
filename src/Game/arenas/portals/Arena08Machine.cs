using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>A ghost that comes and goes through portals. Its parent carries its place on the field.</summary>
public sealed class Arena08Machine : BaseBallMachine
{
    /// <summary>A machine with no room for its ball starts the wait again from this share of it.</summary>
    const float RetryShare = 0.35f;

    public PositionState posState;

    /// <summary>Where it is parked between two portals.</summary>
    public Vector2 outSidePosition = new(-100, -100);

    public enum PositionState
    {
        Waiting,
        Idle,
        Teleporting,
    }

    public bool CanTeleport => posState == PositionState.Idle;

    public void Appear(Node targetPos, Action? callback)
    {
        Node.Parent!.XY = targetPos.XY;
        ScaleToAppear(callback);
    }

    /// <summary>It is at work by the time of the callback.</summary>
    public void ScaleToAppear(Action? callback)
    {
        Node.Scale = PortalTrip.Vanished;
        PortalTrip.GrowOut(Node).OnComplete(() =>
        {
            // The death of its boss takes it even while it grows.
            if (IsDestroyed)
                return;
            posState = PositionState.Idle;
            StartWorking();
            callback?.Invoke();
        });
    }

    public void Teleport(float delay, Node targetPos, Action? disappearCallback, Action? callback)
    {
        posState = PositionState.Teleporting;
        var trip = new PortalTrip(Node.Parent!, Node, outSidePosition, SetMoving, () => IsOnBattle);
        Run(trip.Travel(delay, targetPos, disappearCallback, () =>
        {
            posState = PositionState.Idle;
            callback?.Invoke();
        }));
    }

    public override void GenRandomRewardBall(ItemType type)
    {
        if (posState == PositionState.Idle)
            base.GenRandomRewardBall(type);
    }

    protected override void UpdateWorking()
    {
        timeWait += Clock.GameDelta;
        if (IsBallDue)
        {
            GenBall(currentTurnData, Node.Position);
            ProcessNextTurn(callbackGenBallEvent: true);
        }
        else if (timeWait >= timeWaitTarget && randomAbs1 > 0)
        {
            timeWait = RetryShare * timeWaitTarget;
            OnLifeStateUpdateListener.Raise(this, MachineLifeEvent.Genball);
        }
    }

    protected override void GenBall(BallMachineTurnData turnData, Vector3 position)
    {
        if (posState == PositionState.Idle)
            base.GenBall(turnData, position);
        else
            Run(GenBallOnArrival(turnData));
    }

    IEnumerable<Wait> GenBallOnArrival(BallMachineTurnData turnData)
    {
        while (posState != PositionState.Idle)
            yield return Wait.Frame;
        if (IsOnBattle)
            base.GenBall(turnData, Node.Position);
    }

    void SetMoving(bool moving)
    {
        foreach (var actor in movingActors)
            actor.Enabled = moving;
    }
}
