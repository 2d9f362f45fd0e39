namespace Tornelo.BattleWorld;

/// <summary>Slides the cannon towards a target by a fixed share each frame, whatever the game speed.</summary>
public sealed class CannonMoveController : Component
{
    public float lerpRatio = 0.15f;
    public Vector2 rangeX = new(-3.13f, 3.13f);
    public required Node cannonRoot;

    /// <summary>Local to the cannon's parent; only x counts.</summary>
    public Vector2 targetPos;

    public void SetupCannonRoot(Node root) => cannonRoot = root;

    public void UpdateTargetMove(Vector2 target) => targetPos = target;

    public void StopMove() => targetPos = cannonRoot.LocalXY;

    public void MoveToCenter(float duration) =>
        this.Animate(targetPos.X, 0, duration, x => targetPos.X = x).Ease(Ease.InOutSine);

    protected override void OnFrame() =>
        cannonRoot.LocalX = Math.Clamp(Maths.Lerp(cannonRoot.LocalX, targetPos.X, lerpRatio), rangeX.X, rangeX.Y);
}
