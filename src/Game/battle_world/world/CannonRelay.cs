/*
 * Forwards subscriptions and touches from the battle to the one cannon controller that a subclass
 * supplies. It keeps no listeners or touch state of its own, so a callback added here lives with
 * the controller that was returned at that moment.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Stands between a battle and the cannon: it hands touches down and subscriptions through.</summary>
public abstract class CannonRelay : Component
{
    public Node CannonTransform => Cannon.cannonRoot;

    /// <summary>
    /// Read again at each call, so a subclass must have its controller ready before the first
    /// subscription or touch.
    /// </summary>
    protected abstract CannonOriginController Cannon { get; }

    public void AddGunCollideEnemyListener(Action callback) => Cannon.AddCollideEnemyListener(callback);

    public void AddGunCollideCoinListener(Action<BallCoinType> callback) => Cannon.AddCollideCoinListener(callback);

    public void AddItemActivedListener(Action<ItemType> callback) => Cannon.AddItemActivedListner(callback);

    public void AddItemFinishedListener(Action<ItemType> callback) => Cannon.AddItemFinishedListener(callback);

    public void AddItemStateUpdatedListener(Action<ItemType, float, float> callback) =>
        Cannon.AddItemStateUpdatedListener(callback);

    public void OnHandPressed(int pointerId, Vector2 pos) => Cannon.OnHandPressed(pointerId, pos);

    public void OnHandMove(int pointerId, Vector2 pos) => Cannon.OnHandMove(pointerId, pos);

    /// <summary>Steers without firing.</summary>
    public void OnHandMove(Vector2 pos) => Cannon.ProcessControl(pos);

    public void OnHandRelease(int pointerId) => Cannon.OnHandRelease(pointerId);
}
