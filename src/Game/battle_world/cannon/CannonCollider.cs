/*
 * Turns trigger contacts into enemy, item and coin events for whoever has subscribed.
 * OnTriggerEnter looks upwards from the touched node for a component of each kind and raises the
 * matching listener; a coin raises a second one when its flight ends. OnStart chains the
 * sub-colliders' events into this collider's own, and SetStateOfAll passes the enemy switch down
 * to them, so subscribers deal with the top collider alone.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// Sorts what touches a trigger of the cannon, a clone or the shield into enemies, pickups and coins.
/// </summary>
public sealed class CannonCollider : Component
{
    readonly Listeners<BaseEnemy> OnCollideEnemyListener = new();
    readonly Listeners<BaseReward> OnCollideItemListener = new();
    readonly Listeners<BallCoinType> OnCollideCoinListener = new();
    readonly Listeners<BallCoinType> OnCollectedCoinListener = new();

    // One callback a coin type, made once, so that collecting a coin allocates nothing.
    readonly Action[] onCoinArrived;

    public bool allowCollideItem;
    public bool allowCollideCoin;

    /// <summary>Colliders whose contacts this one reports as its own.</summary>
    public List<CannonCollider> m_subCollider = [];

    State state;

    public enum State
    {
        OnChecking = 0,
        OnHideVsEnemy = 1,
    }

    /// <summary>
    /// OnTriggerEnter indexes this array with the coin type cast to int, so the values of
    /// BallCoinType must run 0, 1, 2 and so on without gaps.
    /// </summary>
    public CannonCollider() => onCoinArrived =
        [.. Enum.GetValues<BallCoinType>().Select(type => (Action)(() => OnCollectedCoinListener.Raise(type)))];

    public static BaseEnemy? GetEnemyOf(Node node) => GetComponentOf<BaseEnemy>(node);

    public static BaseReward? GetRewardOf(Node node) => GetComponentOf<BaseReward>(node);

    public static T? GetComponentOf<T>(Node node)
        where T : Component => node.GetAbove<T>();

    public void AddCollideEnemyListener(Action<BaseEnemy> listener) => OnCollideEnemyListener.Add(listener);

    public void AddCollideItemListener(Action<BaseReward> listener) => OnCollideItemListener.Add(listener);

    /// <summary>The handler runs when a coin is touched.</summary>
    public void AddCollideCoinListener(Action<BallCoinType> listener) => OnCollideCoinListener.Add(listener);

    /// <summary>The handler runs when a touched coin reaches the counter.</summary>
    public void AddCollectedCoinListener(Action<BallCoinType> listener) => OnCollectedCoinListener.Add(listener);

    public void HideVsEnemey() => SetStateOfAll(State.OnHideVsEnemy);

    public void ResumeCheckingAll() => SetStateOfAll(State.OnChecking);

    protected override void OnStart()
    {
        // Only events are passed up: each sub-collider still goes by its own allowCollideItem and
        // allowCollideCoin.
        foreach (var sub in m_subCollider)
        {
            sub.AddCollideEnemyListener(OnCollideEnemyListener.Raise);
            sub.AddCollideItemListener(OnCollideItemListener.Raise);
            sub.AddCollideCoinListener(OnCollideCoinListener.Raise);
            sub.AddCollectedCoinListener(OnCollectedCoinListener.Raise);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Hiding switches off enemy contacts alone; items and coins are still picked up.
        var watchesEnemies = OnCollideEnemyListener.Any && state != State.OnHideVsEnemy;
        if (watchesEnemies && GetEnemyOf(other.Node) is { } enemy && enemy.IsDangerous())
        {
            OnCollideEnemyListener.Raise(enemy);
            // A dangerous enemy uses up the contact, while a harmless one falls through to the
            // pickup checks.
            return;
        }

        if (allowCollideItem && GetRewardOf(other.Node) is { canCollect: true } reward)
            OnCollideItemListener.Raise(reward);
        if (allowCollideCoin && GetComponentOf<BallCoin>(other.Node) is { IsWaitingCollect: true } coin)
        {
            // The coin gets the callback for its arrival, so the touch is reported now and the
            // collection later.
            coin.CollideCannon(onCoinArrived[(int)coin.coinType], moveFast: false);
            OnCollideCoinListener.Raise(coin.coinType);
        }
    }

    void SetStateOfAll(State newState)
    {
        // Goes down through nested sub-colliders, so they must not form a loop.
        state = newState;
        foreach (var sub in m_subCollider)
            sub.SetStateOfAll(newState);
    }
}
