/*
 * Assembles the factory that supplies the battle's bullets, balls, effects, shadows, coins and
 * rewards, all below one root node. The pools get their templates as delegates, so building the
 * factory creates pools and not the balls or coins themselves. The local function Pool puts a pool
 * on a child node of its own, and Balls uses it to make one pool for each ball type.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The entity factory with all its pools.</summary>
static class PoolsBuilder
{
    static readonly string[] BurstColors = ["#ffe066", "#ff9f45", "#ff7096", "#8cf06a", "#6fe3ff", "#d49bff"];

    public static WorldEntityFactory Build(Camera camera, Node coinTarget, BallBonusCoinType coins)
    {
        var root = new Node("Pools");
        // Feeds both coin pools, so pictures and values cover the same types in the same order.
        var coinTypes = Enum.GetValues<BallCoinType>();
        var factory = root.Add(new WorldEntityFactory
        {
            bulletPoolPairs = BulletTemplates.Pools(root, camera),
            ballPoolPairs = [.. Enum.GetValues<BallType>().Select(Balls)],
            ballDestroyEffPool = Pool(new BallDestroyEffPool
            {
                particlePrefab = EffectTemplates.Burst,
                colors = [.. BurstColors.Select(Color.Hex)],
            }),
            ballHitEffPool = Pool(new BallHitEffPool { particlePrefab = EffectTemplates.Spark }),
            shadowPool = Pool(new EntityShadowPool { prefab = BallTemplates.Shadow }),
            rewardPool = Pool(new RewardPool { prefabs = LootTemplates.Pickups() }),
            ballCoinPool = Pool(new BallCoinPool
            {
                targetMove = coinTarget,
                prefab = LootTemplates.Coin,
                colors = [.. coinTypes.Select(LootTemplates.CoinPicture)],
            }),
            ballCoinNumberPool = Pool(new BallCoinNumberPool
            {
                prefab = LootTemplates.CoinValue,
                numberRes = [.. coinTypes.Select(LootTemplates.ValuePicture)],
            }),
        });
        // A single ready-made effect instead of a pool, inactive until needed; Require fetches the
        // component back from the node just added.
        factory.bossBlast = root.AddChild(EffectTemplates.BossBlast().Node.Inactive()).Require<BallDestroyEffect>();
        root.Add(new BallNumberSpacing { factory = factory });
        return factory;

        WorldEntityFactory.BallPoolPair Balls(BallType type) => new(type, Pool(new BallPool
        {
            _type = type,
            bonusCoin = coins,
            ballPrefab = () => BallTemplates.Ball(type),
        }));

        // Nodes are named after the pool's type, so the ball pools all share the name BallPool and
        // cannot be told apart by it.
        T Pool<T>(T pool)
            where T : Component => root.AddChild(new Node(typeof(T).Name)).Add(pool);
    }
}
