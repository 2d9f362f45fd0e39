using System.Collections.Concurrent;
using System.Reflection;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// A bullet of the player's. It ends on the first enemy that takes its hit, or when its pool culls it.
/// </summary>
public class BaseBullet : Component
{
    /// <summary>From the bullet's centre to its tip.</summary>
    static readonly Vector3 TipOffset = new(0, 0.1f, 0);

    static readonly ConcurrentDictionary<Type, bool> Steering = new();

    public required SpriteRenderer m_spriteRenderer;

    /// <summary>Seconds in which the bullets of a volley slide apart.</summary>
    public float first_move_duration = 0.25f;
    public required Body m_Rigidbody2D;

    BulletState _state;
    Vector2 velocity;
    float first_move_target_x;
    float first_move_start_x;
    float firstMoveTimeLife;

    public enum BulletState
    {
        S0_IDLE = 0,
        S1_FIRST_MOVE = 1,
        S2_DIRECT_MOVE = 2,
        S3_DESTROYED = 3,
    }

    public float damage { get; private set; } = 1;

    public virtual bool IsMoving => _state is BulletState.S1_FIRST_MOVE or BulletState.S2_DIRECT_MOVE;

    /// <summary>
    /// A pooled bullet at a place in the world, not yet started; none when the scene has no such pool.
    /// </summary>
    public static BaseBullet? GenAt(Vector2 position, BulletType type, BulletAuraType auraType)
    {
        var bullet = WorldEntityFactory.GenNewBullet(type, auraType, null);
        bullet?.Node.XY = position;
        return bullet;
    }

    public virtual void SetSprite(Sprite? sprite) => m_spriteRenderer.Sprite = sprite;

    /// <summary>Flies in a straight line.</summary>
    public virtual void SetupStart(float pDamage, Vector2 pVelocity)
    {
        SetupData(pDamage, pVelocity);
        StartDirectMove();
    }

    /// <summary>Rises while it slides to a local x, then flies straight up.</summary>
    public virtual void SetupStart(float pDamage, float speed, float targetX)
    {
        SetupData(pDamage, new Vector2(0, speed));
        first_move_start_x = Node.LocalX;
        first_move_target_x = targetX;
        firstMoveTimeLife = first_move_duration;
        _state = BulletState.S1_FIRST_MOVE;
        Idle = false;

        // A reused bullet must not keep the speed of its last flight on top of the slide.
        m_Rigidbody2D.Velocity = Vector2.Zero;
    }

    public virtual void DestroyBullet()
    {
        _state = BulletState.S3_DESTROYED;
        Node.SetActive(false);
    }

    public virtual void HitTarget(Node target, Vector3 hitPoint)
    {
        if (IsMoving && GetEnemyOf(target)?.GetHit(damage, hitPoint) == true)
            DestroyBullet();
    }

    protected virtual void SetupData(float pDamage, Vector2 pVelocity) => (damage, velocity) = (pDamage, pVelocity);

    protected override void OnFrame() => UpdateState();

    // Switched on again, it has its frames from the start, as a new one would.
    protected override void OnDisable() => Idle = false;

    protected virtual void UpdateState()
    {
        if (_state == BulletState.S1_FIRST_MOVE)
            UpdateFirstMove();
        else if (_state == BulletState.S2_DIRECT_MOVE)
            UpdateDirectMove();
    }

    protected virtual void UpdateFirstMove()
    {
        firstMoveTimeLife -= Clock.GameDelta;
        var x = Maths.Lerp(first_move_start_x, first_move_target_x, 1 - firstMoveTimeLife / first_move_duration);
        Node.LocalXY = new Vector2(x, Node.LocalY + Clock.GameDelta * velocity.Y);
        if (firstMoveTimeLife < 0)
            StartDirectMove();
    }

    /// <summary>The body carries a plain bullet; this step is for one that steers.</summary>
    protected virtual void UpdateDirectMove()
    {
    }

    protected override void OnCollisionEnter(Contact contact) =>
        HitTarget(contact.Other.Node, new Vector3(contact.Point, 0));

    protected override void OnTriggerEnter(Collider other) => HitTarget(other.Node, Node.Position + TipOffset);

    protected virtual BaseEnemy? GetEnemyOf(Node target) => target.GetAbove<BaseEnemy>();

    void StartDirectMove()
    {
        _state = BulletState.S2_DIRECT_MOVE;
        m_Rigidbody2D.Velocity = velocity;

        // The body carries a plain bullet from here on; only one that steers has anything to do in its frames.
        Idle = !SteersItself;
    }

    /// <summary>Whether this kind has a frame of its own in flight, overriding the state's step or the flight's.</summary>
    bool SteersItself => Steering.GetOrAdd(GetType(), static type =>
        Declares(type, nameof(UpdateState)) || Declares(type, nameof(UpdateDirectMove)));

    static bool Declares(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(BaseBullet);
}
