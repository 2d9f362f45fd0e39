using Tornelo.BattleModes;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>A coin: it lies on the field until the cannon touches it, and then flies to the counter.</summary>
public sealed class BallCoin : Component
{
    const float QuickestFlightX = 3.5f;
    const float FastFlightShare = 0.75f;

    public SpriteRenderer mainRenderer = null!;
    public Body mBody = null!;
    public BallCoinType type;
    public State state;

    /// <summary>The coin counter's point in the world.</summary>
    public Node targetMove = null!;

    public enum State
    {
        Idle,
        WaitCollect,
        OnCollecting,
    }

    public BallCoinType coinType => type;

    public bool IsIdle => state == State.Idle;

    public bool IsWaitingCollect => state == State.WaitCollect;

    /// <summary>Tosses up the coins that something of this hardness pays.</summary>
    public static void Scatter(int hardness, Vector2 from)
    {
        foreach (var type in WorldConst.Bonus.BonusCoinOfBall(hardness))
        {
            var side = Chance.Value > 0.5f ? -1 : 1;
            var velocity = new Vector2(
                side * WorldConst.Physics.V_Split_X * Chance.Range(0.05f, 1f),
                WorldConst.Physics.V_Split_Y * Chance.Range(0.75f, 1f));
            WorldEntityFactory.GenBallCoin(type).StartLife(from, velocity);
        }
    }

    public void StartLife(Vector2 pos2D, Vector2 velocity)
    {
        Node.SetActive(true);
        state = State.WaitCollect;
        Node.XY = pos2D;
        mBody.IsKinematic = false;
        mBody.Velocity = velocity;
    }

    /// <summary>The flight is on real time, so a coin touched just before a pause or a loss still counts.</summary>
    public void CollideCannon(Action? callback, bool moveFast)
    {
        state = State.OnCollecting;
        mBody.IsKinematic = true;
        mBody.Velocity = default;
        WorldEntityFactory.GenBallCoinNumber(type, Node.XY);

        var start = Node.XY;
        var seconds = Chance.Range(0.55f, 0.64f) + MathF.Abs(start.X - QuickestFlightX) / WorldConst.World.Width * 0.1f;
        this.Animate(0, 1, moveFast ? seconds * FastFlightShare : seconds, Fly)
            .Ease(Ease.InQuad)
            .RealTime()
            .OnComplete(Arrive);

        void Fly(float share) => Node.XY = Vector2.Lerp(start, targetMove.XY, share);

        void Arrive()
        {
            Node.SetActive(false);
            state = State.Idle;
            callback?.Invoke();
            InGameUIAudio.OnUICollide();
        }
    }
}
