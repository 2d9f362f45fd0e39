using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class BallPool : Component
{
    public BallType _type;
    public required Func<BaseBall> ballPrefab;
    public BallBonusCoinType bonusCoin;

    readonly List<BaseBall> listBall = [];

    public int Count => listBall.Count;

    /// <summary>Every ball made, busy or idle.</summary>
    public IReadOnlyList<BaseBall> Made => listBall;

    /// <param name="localZForFreshBall">A reused ball keeps the depth it has.</param>
    /// <param name="parent">None for the pool itself.</param>
    public BaseBall GenNewBall(float localZForFreshBall, Node? parent)
    {
        var ball = listBall.Reuse();
        if (ball is null)
        {
            ball = listBall.Adopt(ballPrefab(), parent ?? Node);
            ball.Node.LocalZ = localZForFreshBall;
        }

        ball.Node.MoveUnder(parent ?? Node);
        ball.SetupBonusCoin(bonusCoin);
        return ball;
    }
}
