namespace Tornelo.Arenas;

/// <summary>Two arms that sway at rest, take aim at the cannon, and shoot one bullet each.</summary>
public sealed class Arena05Gun : BulletWeapon<Arena05Bullet>
{
    const float SharePerFrame = 0.015f;

    /// <summary>Each arm aims this far to its own side of the cannon.</summary>
    const float AimAside = 0.15f;

    public required Gun leftHand;
    public required Gun rightHand;
    public float bulletSpeed = 3.5f;

    /// <summary>Sways a second.</summary>
    public float fMoveShoulderFree = 1;

    public GunState state;

    Node targetAttack = null!;

    public enum GunState
    {
        Free,
        OnAttack,
    }

    /// <summary>One arm, whose hand points down at angle 0. No node of it may be mirrored.</summary>
    public sealed class Gun
    {
        public required Node shoulder;
        public required Node hand;
        public required Node gunPoint;
        public float shoulderFreeRot;
        public float shoulderAttackRot;

        /// <summary>The hand's angle at rest.</summary>
        public float freeRot;
    }

    public static float StandardAngle(float degrees) => MathF.IEEERemainder(degrees, 360);

    public void SetupTarget(Node target) => targetAttack = target;

    /// <summary>Takes aim in half the duration. The arms then stay still until <see cref="DoFire"/>.</summary>
    public void PreFire(float duration, Action callback)
    {
        state = GunState.OnAttack;
        this.Animate(0, 1, duration / 2, TakeAim).Ease(Ease.InOutSine).OnComplete(callback);
    }

    public void DoFire()
    {
        FireFrom(leftHand, -AimAside);
        FireFrom(rightHand, AimAside);
        state = GunState.Free;
    }

    protected override void OnFrame()
    {
        if (state != GunState.Free)
            return;

        var share = (MathF.Sin(Clock.GameTime * fMoveShoulderFree * MathF.Tau) + 1) / 2;
        Sway(leftHand, share);
        Sway(rightHand, share);
    }

    static void Sway(Gun arm, float share)
    {
        Approach(arm.hand, arm.freeRot);
        Raise(arm, share);
    }

    static void Raise(Gun arm, float share) =>
        Approach(arm.shoulder, Maths.Lerp(arm.shoulderFreeRot, arm.shoulderAttackRot, share));

    static void Approach(Node joint, float degrees) =>
        joint.Angle = Maths.Lerp(StandardAngle(joint.Angle), degrees, SharePerFrame);

    void TakeAim(float share)
    {
        Aim(leftHand, share);
        Aim(rightHand, share);
    }

    void Aim(Gun arm, float share)
    {
        Raise(arm, share);
        var away = arm.hand.XY - targetAttack.XY;
        if (away.Y <= MathF.Abs(away.X) / 2)
            return;

        var goal = -MathF.Atan(away.X / away.Y) / Maths.RadiansPerDegree;
        var worldAngle = Vector2.TransformNormal(Vector2.UnitX, arm.hand.ToWorld).Degrees();
        arm.hand.Angle += share * share * (share + 1) / 2 * (goal - worldAngle);
    }

    void FireFrom(Gun arm, float aside)
    {
        var toTarget = targetAttack.XY + new Vector2(aside, 0) - arm.gunPoint.XY;
        Shoot(arm.gunPoint.XY, toTarget.Normalized() * bulletSpeed);
    }
}
