using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>A small cannon that trails a point beside the gun and fires one bullet with each of its volleys.</summary>
public class CannonBaseClone : Component
{
    readonly Listeners<BaseEnemy, CannonBaseClone> OnCollideEnemyListenener = new();

    public required CannonBaseAnimation m_animation;
    public required CannonRenderController m_renderController;
    public required CannonCollider m_collider;
    public required Node gunPoint;
    public float lerpRatio = 0.15f;
    public Node? targetPosition;

    /// <summary>The slack of the leash: nearer than this to its point, the clone stands still.</summary>
    public float followDistance = 0.1f;

    public virtual void AddCollideEnemyListener(Action<BaseEnemy, CannonBaseClone> listener) =>
        OnCollideEnemyListenener.Add(listener);

    public virtual void SwitchGhostMode(bool isGhost) => m_renderController.SwitchGhostMode(isGhost);

    public virtual void DoFire(BulletType bulletType, BulletAuraType auraType, float damage, float speed)
    {
        m_animation.StartFire();
        BaseBullet.GenAt(gunPoint.XY, bulletType, auraType)?.SetupStart(damage, new Vector2(0, speed));
    }

    protected override void OnCreate() => m_collider.AddCollideEnemyListener(OnCollideEnemy);

    protected override void OnFrame()
    {
        if (targetPosition is null)
            return;
        var point = targetPosition.Position;
        var dx = point.X - Node.X;
        if (MathF.Abs(dx) <= followDistance)
            return;
        var goal = point.X - MathF.CopySign(followDistance, dx);
        Node.Position = point with { X = Maths.Lerp(Node.X, goal, lerpRatio) };
    }

    void OnCollideEnemy(BaseEnemy enemy)
    {
        // Two enemies may touch it in one step, and it can only be lost once.
        if (Node.IsActive)
            OnCollideEnemyListenener.Raise(enemy, this);
    }
}
