using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>A sweeping boss that may spin down to the ground at either end of a sweep.</summary>
public sealed class Arena01Boss03 : Arena01Boss01
{
    public FloatingSin floatingSin = null!;
    public AutoRotate rootRotate = null!;

    /// <summary>Degrees that it spins on the way down, and back on the way up.</summary>
    public float rotAttack = 360;

    public Arena01Boss03() => canAttack = true;

    public override FloatingSin floatMove => floatingSin;

    protected override bool WindsUp => true;

    protected override float DropTime() => Slam.DropTime(Node, size, share: 0.45f);

    protected override void Attack()
    {
        rootRotate.Enabled = false;
        base.Attack();
        SpinOnTheWayTo(size, rotAttack);
    }

    protected override void OnAttacked()
    {
        base.OnAttacked();
        SpinOnTheWayTo(appearPosition.Y, -rotAttack);
    }

    protected override void OnMoveBacked()
    {
        rootRotate.Enabled = true;
        base.OnMoveBacked();
    }

    void SpinOnTheWayTo(float y, float degrees)
    {
        var (fromY, fromAngle) = (Node.Y, rootRotate.curRotate);
        moveTween.OnUpdate(() => rootRotate.ForceSetRotate(fromAngle + degrees * Maths.Ratio(fromY, y, Node.Y)));
    }
}
