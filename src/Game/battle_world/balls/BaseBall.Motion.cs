namespace Tornelo.BattleWorld;

// How a ball moves: the solver does the flying and the walls; the bounce and the freeze are done here.
public partial class BaseBall
{
    public const float BounceSidewaysGain = 1.125f;

    const int FramesOnLand = 3;
    const float ResumeSharePerFrame = 0.1f;

    // A ball below the first height would hang in the cannon's way, so it bounces up to the second before it freezes.
    const float LowestFreezeY = 2.5f;
    const float LateFreezeY = 3.5f;

    Vector2 savedVelocity;
    BallState savedState;

    /// <summary>While this is the current state, the velocity eases back to the one from before the freeze.</summary>
    BallState resumingState;

    Routine? waitFreezeCoroutine;
    Contact landing;
    int framesToBounce;

    public bool onFreeze => ballState == BallState.Freeze;

    bool IsResuming => resumingState == ballState && ballState != BallState.Idle;

    public virtual void BecomeStatic()
    {
        ballState = BallState.Static;
        Halt();
    }

    public override void StartFreeze()
    {
        if (ballState is BallState.Freeze or BallState.Destroy)
            return;

        StopWaitToFreeze();
        if (Node.Y < LowestFreezeY)
        {
            waitFreezeCoroutine = Run(WaitToFreeze());
            return;
        }

        savedVelocity = m_rigidbody.Velocity;
        Halt();
        savedState = ballState;
        ballState = BallState.Freeze;
    }

    public override void StopFreeze()
    {
        StopWaitToFreeze();
        if (!onFreeze)
            return;

        m_rigidbody.IsKinematic = false;
        ballState = savedState;
        resumingState = savedState;
    }

    protected override void OnFrame()
    {
        CheckUpdateByState();
        CheckOutOfScreen();
        if (framesToBounce > 0 && --framesToBounce == 0)
            CheckCollideLand(landing);
    }

    protected override void OnDisable() => framesToBounce = 0;

    protected override void OnCollisionEnter(Contact contact)
    {
        // At a wall the saved velocity turns too, or a resuming ball would be pressed back against it.
        if (IsLand(contact))
            (landing, framesToBounce) = (contact, FramesOnLand);
        else
            savedVelocity.X = MathF.CopySign(savedVelocity.X, -Node.X);
    }

    protected override void OnCollisionExit(Contact contact) => CheckCollideLand(contact);

    protected virtual void CheckCollideLand(Contact other)
    {
        if (ballState != BallState.Falling || !IsLand(other))
            return;

        m_rigidbody.Velocity = new(m_rigidbody.Velocity.X * BounceSidewaysGain, WorldConst.Physics.V_Jump(data.size));
        ballState = BallState.JumpingUp;
        CheckWorldShake();
        PlaySE(mAudioSource, collideGroundSE);
    }

    protected virtual void CheckOutOfScreen()
    {
        if (WorldConst.Physics.IsBallOutOfScreen(Node.Position))
            DestroyBall(allowSplit: false, onScreenView: false);
    }

    protected virtual void CheckUpdateByState()
    {
        switch (ballState)
        {
            case BallState.Starting:
                UpdateStarting();
                break;
            case BallState.Falling:
                UpdateFalling();
                break;
            case BallState.JumpingUp:
                UpdateJumpingUp();
                break;
            case BallState.Freeze:
                UpdateFreeze();
                break;
            case BallState.Destroy:
                UpdateDestroy();
                break;
        }

        if (IsResuming && Clock.GameDelta > 0)
        {
            // The goal falls too, or a ball that froze on its way up would be drawn out through the top.
            savedVelocity.Y -= WorldConst.Physics.Gravity * Clock.GameDelta;
            m_rigidbody.Velocity = Vector2.Lerp(m_rigidbody.Velocity, savedVelocity, ResumeSharePerFrame);
        }
    }

    protected virtual void UpdateStarting() => FallOncePastTheTop();

    protected virtual void UpdateFalling() { }

    protected virtual void UpdateJumpingUp() => FallOncePastTheTop();

    protected virtual void UpdateFreeze() { }

    protected virtual void UpdateDestroy() { }

    static bool IsLand(Contact contact) => contact.Other.Node.Get<WorldLand>() is not null;

    // A thawing ball starts from rest, which is not the top of its flight: it goes on resuming through the turn.
    void FallOncePastTheTop()
    {
        var resuming = IsResuming;
        if (m_rigidbody.Velocity.Y > 0 || (resuming && savedVelocity.Y > 0))
            return;

        ballState = BallState.Falling;
        if (resuming)
            resumingState = BallState.Falling;
    }

    void Halt()
    {
        m_rigidbody.IsKinematic = true;
        m_rigidbody.Velocity = default;
    }

    IEnumerable<Wait> WaitToFreeze()
    {
        while (Node.Y < LateFreezeY || ballState == BallState.Static)
            yield return Wait.Frame;
        StartFreeze();
    }

    void StopWaitToFreeze() => waitFreezeCoroutine?.Stop();
}
