using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Hands out everything that comes and goes in a battle, from the pools of the current scene.</summary>
public sealed class WorldEntityFactory : Component
{
    static readonly PerRun<WorldEntityFactory?> Current = new();

    public List<BulletPoolPair> bulletPoolPairs = [];
    public List<BallPoolPair> ballPoolPairs = [];
    public required BallDestroyEffPool ballDestroyEffPool;
    public required BallHitEffPool ballHitEffPool;
    public required EntityShadowPool shadowPool;
    public required RewardPool rewardPool;
    public required BallCoinPool ballCoinPool;
    public required BallCoinNumberPool ballCoinNumberPool;

    /// <summary>The last blast of a boss: one at a time, since one boss dies at a time.</summary>
    public BallDestroyEffect? bossBlast;

    public sealed record BulletPoolPair(BulletType type, CannonBulletPool pool)
    {
        public string poolName => type.ToString();
    }

    public sealed record BallPoolPair(BallType type, BallPool pool)
    {
        public string poolName => type.ToString();
    }

    public static WorldEntityFactory Instance =>
        Current.Value ?? throw new InvalidOperationException("The scene has no entity factory");

    /// <summary>The current scene's factory, or null in a scene without a battle.</summary>
    public static WorldEntityFactory? Existing => Current.Value;

    /// <summary>Takes only x and y of the position: each ball has a depth of its own, so no two interleave.</summary>
    public static BaseBall? GenNewBall(BallType pType, Vector3 position, Node? parent = null)
    {
        var made = 0;
        BallPool? pool = null;
        foreach (var pair in Instance.ballPoolPairs)
        {
            made += pair.pool.Count;
            if (pair.type == pType)
                pool ??= pair.pool;
        }

        var ball = pool?.GenNewBall(-made * WorldConst.Z_Order.Ball_Step, parent);
        ball?.Node.XY = position.XY();
        return ball;
    }

    public static BaseBullet? GenNewBullet(BulletType pType, BulletAuraType auraType, Node? parent = null)
    {
        foreach (var pair in Instance.bulletPoolPairs)
        {
            if (pair.type == pType)
                return pair.pool.GenNewBullet(auraType, parent);
        }

        return null;
    }

    public static EntityShadow GenShadow() => Instance.shadowPool.GenShadow();

    public static BaseReward? GenReward(ItemType pType, Node? parent = null) =>
        Instance.rewardPool.GenReward(pType, parent);

    public static void ClearAllReward() => Instance.rewardPool.ClearAllReward();

    public static BallCoin GenBallCoin(BallCoinType pType) => Instance.ballCoinPool.GenNewCoin(pType);

    public static BallCoinNumber GenBallCoinNumber(BallCoinType pType, Vector2 pos2D) =>
        Instance.ballCoinNumberPool.GenNewCoinNumber(pType, pos2D);

    public static List<BallCoin> GetListWaitingCollectCoin() => Instance.ballCoinPool.GetListWaitingCollectCoin();

    public static void GenBallDestroyEffect(Vector3 position, float scale, bool forceZ) =>
        Instance.ballDestroyEffPool.StartParticle(position, scale, forceZ);

    /// <summary>Where a boss's body comes apart: a flash, a shock wave and its pieces flying, for about a second.</summary>
    public static void GenBossBlast(Vector3 position, Color color)
    {
        if (Instance.bossBlast is not { } blast)
            return;
        blast.Node.SetActive(true);
        blast.Node.Position = position;
        blast.StartParticle(color);
    }

    public static void GenBallHitEffect(Vector3 position, float hsvValue) =>
        Instance.ballHitEffPool.StartParticle(position, hsvValue);

    protected override void OnCreate() => Current.Value = this;
}
