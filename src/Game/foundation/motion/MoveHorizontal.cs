using Mirkan.MathUtils;

namespace Tornelo.Foundation;

/// <summary>Sweeps from side to side at an even speed until it is stopped.</summary>
public sealed class MoveHorizontal : BaseMovingActor
{
    /// <summary>The local x of the left and the right end.</summary>
    public Vector2 rangeX = new(-2.4f, 2.4f);

    /// <summary>Seconds of one full sweep.</summary>
    public float moveDuration = 2;
    public bool startMoveFromLeft = true;
    public bool randomDuration;

    Tween moveTween;

    public bool IsStartMoveFromLeft => startMoveFromLeft;

    public override void StartMove() => ProcessStartMove(RandUtils.Abs1 < 0);

    public override void StopMove() => moveTween.Kill();

    public void RestartMove() => ProcessStartMove(startMoveFromLeft);

    public void ReStartMove(bool fromLeft) => ProcessStartMove(fromLeft);

    protected override void OnStart() => RestartMove();

    void ProcessStartMove(bool fromLeft) =>
        Sweep(
            fromLeft,
            MathF.Abs(((fromLeft ? rangeX.Y : rangeX.X) - Node.LocalX) / MathF.Max(rangeX.Y - rangeX.X, 0.001f)));

    void Sweep(bool rightward, float share)
    {
        var seconds = share * moveDuration * (randomDuration ? 1 + 0.1f * RandUtils.Abs1 : 1);
        moveTween.Kill();
        moveTween = Node.LocalMoveX(rightward ? rangeX.Y : rangeX.X, seconds)
            .Ease(Ease.Linear)
            .OnComplete(() => Sweep(!rightward, 1));
    }
}
