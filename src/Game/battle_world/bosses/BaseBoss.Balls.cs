/*
 * Draws and launches a boss's balls and keeps count of those in play. GenBall draws a hardness and
 * a size, DoGenRandomRewardBall takes an item ball, and both end in Launch, which hands the ball
 * its callbacks and adds it to actingBalls. That list is the shared state: its size points decide
 * through CanRelease whether another ball may go, and the freeze and the death work on it. A
 * release, or a machine's Genball event, may also start DoGenItem, which drops an item ball after
 * a short wait.
 */
using Quendra.Data;
using Tornelo.Arenas;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

// How a boss releases balls, within a budget of size points.
public partial class BaseBoss
{
    const int ItemBallMaxHardness = 50;

    /// <summary>Hits on its balls; hits on the boss itself score nothing.</summary>
    public readonly Listeners<int> OnEnemyGetHitListener = new();

    public readonly Listeners<int> OnBallDestroyListener = new();

    /// <summary>
    /// Set it before OnStart, where InitListener subscribes to the machines it holds.
    /// </summary>
    public BossSetup.BossGenBallSetup genBallSetup = new();
    public BossSetup.BossGenBallData genBallData = new();

    protected readonly List<GenBallType> lastBalls = [];
    protected readonly List<BaseBall> actingBalls = [];

    public enum GenBallType
    {
        NormalBall,
        BonusBall,
    }

    public int maxActingBall => genBallSetup.maxActingBall;

    public float V_Start_Y => genBallSetup.V_Start_Y;

    public float V_Start_X_Range => genBallSetup.V_Start_X_Range;

    public Node ballGenPos => genBallSetup.ballGenPos;

    public float probabilityBonusBall => genBallSetup.probabilityBonusBall;

    public BallType ballType => genBallData.ballType;

    public int ballMaxHardness => genBallData.ballMaxHardness;

    public IntRange ballHardness => genBallData.ballHardness;

    public IntRange ballSize => genBallData.ballSize;

    /// <summary>In a slam or between two portals, where an item ball would be undodgeable or lost.</summary>
    protected virtual bool IsOffStation => false;

    /// <summary>
    /// A frozen battle counts too, since DoGenItem may come to its release during a freeze; a
    /// freeze during the entrance does not.
    /// </summary>
    bool CanRelease => !IsActingBallFull() && (IsOnBattle || IsFreezeOnBattle);

    public virtual void AddEnemyGetHitListener(Action<int> pListener) => OnEnemyGetHitListener.Add(pListener);

    public virtual void AddBallDestroyListener(Action<int> pListener) => OnBallDestroyListener.Add(pListener);

    /// <summary>
    /// Looks only at points already used: with a budget of 3 and 2.5 used, one more ball of
    /// whatever size may go.
    /// </summary>
    public virtual bool IsActingBallFull() => ActingBallSizePoint() >= maxActingBall;

    /// <summary>
    /// Summed afresh from the list at each call: two Medium and one Big give 1.5 + 1.5 + 2 = 5.
    /// </summary>
    public virtual float ActingBallSizePoint()
    {
        var points = 0f;
        foreach (var ball in actingBalls)
            points += PointOfSize(ball.sizeType);
        return points;
    }

    public virtual void GenBall() => GenBall(ballGenPos.Position, V_Start(), genBonusBall: true);

    /// <summary>Does nothing while the budget is full or outside the battle.</summary>
    public virtual void GenBall(Vector3 pos, Vector2 vStart, bool genBonusBall)
    {
        if (!CanRelease)
            return;

        var data = new BaseBall.BaseBallOnStageData
        {
            type = ballType,
            start_hardness = Chance.Range(ballHardness.x, ballHardness.y + 1),
            size = DecideSizeTypeGen(),
            hardness_max_on_stage = ballMaxHardness,
        };
        Launch(BaseBall.Take(data, pos), vStart, GenBallType.NormalBall);
        if (genBonusBall)
            DecideGenBonusBall(fromBoss: true);
    }

    public virtual void GenRandomRewardBall(ItemType type) => DoGenRandomRewardBall(type, Node.Position, V_Start());

    public virtual void DoGenRandomRewardBall(ItemType type, Vector3 pos, Vector2 vStart)
    {
        if (CanRelease)
            Launch(ItemBall.Take(type, pos, ItemBallMaxHardness), vStart, GenBallType.BonusBall);
    }

    /// <summary>Seconds to the next release, drawn so that it falls well within a turn of this length.</summary>
    protected static float ReleaseWait(float turnDuration) => Chance.Range(0.1f, 0.8f * turnDuration);

    protected virtual float PointOfSize(BallSizeType sizeType) => sizeType switch
    {
        BallSizeType.Medium => 1.5f,
        BallSizeType.Big => 2,
        _ => 1,
    };

    /// <summary>A size is allowed when the next smaller one fits, so the last ball may overdraw the budget.</summary>
    protected BallSizeType DecideSizeTypeGen()
    {
        // With a budget of 5 and 3.5 used, Big stays allowed if Medium is the size below it, as
        // 3.5 + 1.5 is not over 5; the total may then reach 5.5. The loop stops at ballSize.x, so
        // the smallest size can be drawn even when nothing fits.
        var used = ActingBallSizePoint();
        var top = ballSize.y;
        while (top > ballSize.x && used + PointOfSize((BallSizeType)(top - 1)) > maxActingBall)
            top--;
        return (BallSizeType)Chance.Range(ballSize.x, top + 1);
    }

    protected virtual void DecideGenBonusBall(bool fromBoss)
    {
        if (RandFloat01 <= probabilityBonusBall)
            Run(DoGenItem(fromBoss));
    }

    protected virtual IEnumerable<Wait> DoGenItem(bool fromBoss)
    {
        yield return Wait.GameSeconds(Chance.Range(0.25f, 1f));
        // A slam or a portal passage may have begun during the wait, so the boss holds its item
        // until it is back.
        while (fromBoss && IsOffStation)
            yield return Wait.Frame;

        // A machine's bonus comes from the machines and asks nothing of the boss's state; the
        // boss's own needs it still alive, and CanRelease checks the budget again.
        if (!fromBoss)
            machines.DropRandomItemBall();
        else if (IsFighting)
            GenRandomRewardBall(WorldConst.Item.GenRandomItem());
    }

    protected virtual void PlayReleaseBallSE() => mAudio.OnReleaseBall();

    protected virtual void OnBallGetHit(int score) => OnEnemyGetHitListener.Raise(score);

    protected virtual void OnBallDestroyed(BaseBall pBall, int hardness)
    {
        // Raised before the removal, so handlers still find the ball in actingBalls and its points
        // in the budget.
        OnBallDestroyListener.Raise(hardness);
        actingBalls.Remove(pBall);
    }

    /// <summary>
    /// Balls reported through this callback join the list without passing CanRelease, so they can
    /// push the points over the budget.
    /// </summary>
    protected virtual void OnNewBallCreated(BaseBall pBall) => actingBalls.Add(pBall);

    protected virtual void DestroyAllActingBall() => actingBalls.DestroyAll();

    protected virtual Vector2 V_Start() => new(Chance.Range(-V_Start_X_Range, V_Start_X_Range), V_Start_Y);

    void Launch(BaseBall? ball, Vector2 velocity, GenBallType kind)
    {
        if (ball is null)
            return;

        ball.StartLife(velocity, OnBallGetHit, OnBallDestroyed, OnNewBallCreated);
        actingBalls.Add(ball);
        PlayReleaseBallSE();
        lastBalls.Add(kind);
        // The boss's StartFreeze has already gone through the list, so a ball added during a
        // freeze must be frozen here; StopFreeze thaws it with the others.
        if (IsOnFreeze)
            ball.StartFreeze();
    }
}
