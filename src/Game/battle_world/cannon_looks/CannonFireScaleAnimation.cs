namespace Tornelo.BattleWorld;

/// <summary>Recoils by squashing: the range is one of the body's y scale.</summary>
public sealed class CannonFireScaleAnimation : CannonBaseAnimation
{
    public override void StopFire()
    {
        fireState = FireState.Idle;
        body.ScaleY(rangeY.Y, duration);
    }

    protected override void UpdateFireAniByTimelife() => body.LocalScale = body.LocalScale with { Y = RecoilPose };
}
