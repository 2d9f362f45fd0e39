/*
 * Counts game time until a ball is due, then runs one door cycle for that turn. UpdateWorking
 * starts DoGenBall, which opens the door, drops the ball halfway through the open time, may call
 * Fire, and closes the door. The door's look is driven by tweens, while doorState records the
 * phase the routine has reached. Without a bullet pool Fire does nothing.
 */
using Quendra.Data;
using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A machine that lets each ball out through a magic door, and may send a volley after it.</summary>
public sealed class Arena09Machine : BaseBallMachine
{
    /// <summary>The dark behind the door.</summary>
    public SpriteRenderer blackSquare = null!;

    public SpriteRenderer portEffect = null!;
    public float transitionDuration = 0.6f;

    /// <summary>Half of it before the ball and half after.</summary>
    public float openDuration = 2.4f;

    public float fireProbability = 0.5f;
    public Arena09BulletPool? bulletPool;
    public int nBulletMax = 2;

    /// <summary>The fastest a bullet leaves: to either side, and upward.</summary>
    public Vector2 vStartMax;

    public DoorState doorState;

    public enum DoorState
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public override void Fire()
    {
        if (bulletPool is null)
            return;
        for (var i = 0; i < nBulletMax; i++)
        {
            // The square root shifts the upward share towards its top: a draw of 0.25 already
            // gives half of vStartMax.Y, and 0.81 gives 0.9 of it.
            bulletPool.Shoot(Node.XY, vStartMax * new Vector2(randomAbs1, MathF.Sqrt(rand01)));
            mAudio.OnFire();
        }
    }

    protected override void UpdateWorking()
    {
        timeWait += Clock.GameDelta;
        if (!IsBallDue)
            return;
        // The turn is handed over before ProcessNextTurn runs, so the routine keeps the turn that
        // was due through its waits.
        Run(DoGenBall(currentTurnData));
        ProcessNextTurn(callbackGenBallEvent: true);
    }

    IEnumerable<Wait> DoGenBall(BallMachineTurnData turnData)
    {
        OpenDoor();
        yield return Wait.GameSeconds(transitionDuration);
        doorState = DoorState.Opened;
        // With the defaults the ball leaves 0.6 + 1.2 = 1.8 s after the door starts to open, and
        // the volley is drawn at 3.0 s. IsOnBattle is tested again after each wait, but the door
        // closes either way.
        yield return Wait.GameSeconds(openDuration / 2);
        if (IsOnBattle)
            GenBall(turnData, Node.Position);
        yield return Wait.GameSeconds(openDuration / 2);
        if (rand01 < fireProbability && IsOnBattle)
            Fire();
        CloseDoor();
    }

    void OpenDoor()
    {
        doorState = DoorState.Opening;
        blackSquare.Node.SetActive(true);
        blackSquare.Node.KillTweens();
        portEffect.KillTweens();
        blackSquare.Node.ScaleTo(1, transitionDuration).Ease(Ease.Linear);
        portEffect.FadeTo(1, transitionDuration).Ease(Ease.InSine);
    }

    void CloseDoor()
    {
        doorState = DoorState.Closing;
        portEffect.FadeTo(0, transitionDuration).Ease(Ease.OutSine);
        blackSquare.Node.ScaleTo(PortalTrip.Vanished, transitionDuration).Ease(Ease.OutSine).OnComplete(() =>
        {
            // Closed is set only once the square has shrunk, since hiding it sooner would cut the
            // tween short on screen.
            doorState = DoorState.Closed;
            blackSquare.Node.SetActive(false);
        });
    }
}
