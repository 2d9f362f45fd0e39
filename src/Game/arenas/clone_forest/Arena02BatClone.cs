/*
 * Moves its node along x at constant speed while it is in MoveLeft or MoveRight, and turns at the
 * ends of rangeX. SplittingBody starts it with StartMove and halts it with CollectAura once the
 * two clones have passed.
 */
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>One half of a split bat, flying to and fro. No freeze holds it.</summary>
public sealed class Arena02BatClone : Component
{
    public BlinkAlpha2D blinkRenderer = null!;

    /// <summary>The world x at which it turns.</summary>
    public Vector2 rangeX = new(-2.4f, 2.4f);

    public float speed = 1;
    public CloneState state;

    public enum CloneState
    {
        Idle,
        MoveLeft,
        MoveRight,
        CollectAura,
    }

    public float localX => Node.LocalX;

    public bool IsMoveLeft => state == CloneState.MoveLeft;

    public void StartMove(bool moveToLeft) => state = moveToLeft ? CloneState.MoveLeft : CloneState.MoveRight;

    public void CollectAura() => state = CloneState.CollectAura;

    protected override void OnFrame()
    {
        if (state is not (CloneState.MoveLeft or CloneState.MoveRight))
            return;

        var x = Node.X + (IsMoveLeft ? -speed : speed) * Clock.GameDelta;
        var limit = IsMoveLeft ? rangeX.X : rangeX.Y;
        // With the defaults and a 0.1 s frame, 2.35 going right becomes 2.45, so x is held at 2.4
        // and the next frame goes left.
        var turns = IsMoveLeft ? x < limit : x > limit;
        Node.X = turns ? limit : x;
        if (turns)
            StartMove(!IsMoveLeft);
    }
}
