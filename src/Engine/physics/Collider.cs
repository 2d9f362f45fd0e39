using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SimBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tornelo.Engine;

/// <summary>
/// A shape that follows its node's position, turn and scale. Both nodes of a touching pair are told after the physics
/// step. Everything but the size and the offset is read once, when the collider first runs.
/// </summary>
public abstract class Collider : Component
{
    SimBody? sim;
    Body? body;
    Matrix3x2 followed;
    Vector2 followedSize;
    bool shaped;

    /// <summary>The turn of <see cref="followed"/>, which only a box takes, in radians.</summary>
    float angle;

    /// <summary>The node's place as it was when <see cref="followed"/> was last found to match it.</summary>
    int followedEra = -1;
    Vector2 followedOffset;
    bool resting;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>
    /// The bits this collider is. A pair touches when each one's <see cref="Meets"/> has a bit of the other.
    /// </summary>
    public int Layer { get; init; } = 1;

    public int Meets { get; init; } = -1;

    /// <summary>A pair slides with the geometric mean of its two frictions.</summary>
    public float Friction { get; init; }

    /// <summary>A pair rebounds with the greater of its two bounces; 1 loses nothing.</summary>
    public float Bounce { get; init; }

    /// <summary>The share of its speed along this surface that a body loses each time it strikes it.</summary>
    public float ImpactDrag { get; init; }

    public Vector2 Offset { get; set; }

    public Area Bounds
    {
        get
        {
            var box = Area.Around(Offset, Extent);
            return this is BoxCollider ? box.Through(Node.ToWorld) : Area.Around(Node.ToWorldPoint(Offset), WorldSize);
        }
    }

    /// <summary>The physics library has put its body to sleep, which only a <see cref="Body.MaySleep"/> allows.</summary>
    public bool IsAsleep => sim is { Enabled: true } && (resting || !sim.Awake) && Mover is not null;

    /// <summary>A body of its own that lies asleep as a static one; see <see cref="Push"/>.</summary>
    internal bool IsResting => resting;

    /// <summary>A moving body has begun to touch it while it rested; it wakes at the next step.</summary>
    internal bool IsStruck { get; set; }

    internal Body? Mover => body is { IsRunning: true } ? body : null;

    private protected abstract Vector2 Extent { get; }

    Vector2 WorldSize
    {
        get
        {
            var m = Node.ToWorld;
            var size = Extent * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
            return Vector2.Max(this is BoxCollider ? size : new(MathF.Max(size.X, size.Y)), new(0.02f));
        }
    }

    private protected abstract Shape NewShape();

    private protected abstract void Resize(Shape shape, Vector2 size);

    protected override void OnEnable() => Stage.Current.Physics.Colliders.Add(this);

    protected override void OnDisable()
    {
        using (Stage.Current.Physics.InLibrary())
            sim?.Enabled = false;
    }

    protected override void OnDestroy() => sim?.World.Remove(sim);

    /// <summary>Brings the simulation up to date with the node, and answers its body when that was moved.</summary>
    internal SimBody? Push(PhysicsWorld physics, float delta)
    {
        var sim = this.sim ??= Create(physics.World);
        var mover = Mover;
        // The library reports a pair only when one body is dynamic, so a trigger always is, without weight.
        var type = IsTrigger || mover is { IsKinematic: false } ? BodyType.Dynamic
            : body is null ? BodyType.Static : BodyType.Kinematic;
        // Asked once: it is a virtual call, and nothing in here changes it.
        var extent = Extent;
        var (place, still) = (followed, sim.Enabled && extent == followedSize);

        // Most colliders stand where they stood: a node whose place has not been worked out anew needs no comparing.
        if (!still || !Node.IsPlaced || Node.PlaceEra != followedEra || Offset != followedOffset)
        {
            place = Node.ToWorld;
            place.Translation = Node.ToWorldPoint(Offset);
            still &= place == followed;
            (followedEra, followedOffset) = (Node.PlaceEra, Offset);
        }

        // A sleeping body stays as the library left it, without gravity, until the game moves it, gives it a speed or
        // something strikes it. It rests as a static body: the library would otherwise go over its contact with the
        // ground in every step, and again for each time of impact that it looks for, so that a field strewn with coins
        // made every step dearer. A static body still meets triggers.
        var sleeps = resting || !sim.Awake;
        if (mover is not null && sleeps && still && !IsStruck && mover.Velocity == default
            && (resting || sim.BodyType == type))
        {
            if (!resting && type == BodyType.Dynamic)
            {
                resting = true;
                using (physics.InLibrary())
                using (physics.Settling())
                    sim.BodyType = BodyType.Static;
            }

            return null;
        }

        if (resting)
        {
            (resting, IsStruck) = (false, false);
            using (physics.InLibrary())
            using (physics.Settling())
                sim.BodyType = type;
        }

        if (sim.BodyType != type)
            sim.BodyType = type;
        if (mover is not null && !sim.Awake)
        {
            using (physics.InLibrary())
                sim.Awake = true;
        }

        if (mover is { IsKinematic: false })
            mover.Velocity = (mover.Velocity + physics.Gravity * mover.GravityScale * delta) * (1 - mover.Drag * delta);
        sim.LinearVelocity = (mover?.Velocity ?? default).ToSim();
        if (still)
            return null;
        // A node that only moved keeps its shape: most of what moves each step is slid, not turned or scaled.
        var reshaped = !shaped || extent != followedSize || !SameLinear(place, followed);
        (followed, followedSize, shaped) = (place, extent, true);
        if (reshaped)
        {
            Resize(sim.FixtureList[0].Shape, WorldSize);
            angle = this is BoxCollider ? MathF.Atan2(place.M12, place.M11) : 0;
        }

        var position = place.Translation.ToSim();
        using (physics.InLibrary())
        {
            sim.SetTransformIgnoreContacts(ref position, angle);
            sim.Enabled = true;
        }

        return sim;
    }

    /// <summary>Moves the node to where the simulation left its body.</summary>
    internal void Pull()
    {
        if (sim is null || Mover is not { } mover)
            return;
        mover.Velocity = sim.LinearVelocity.FromSim();
        var moved = sim.Position.FromSim() - followed.Translation;
        if (moved == default)
            return;
        Node.XY += moved;
        followed.Translation = Node.ToWorldPoint(Offset);

        // Only the node's place changed, and it now stands where the body is: the next push has nothing to compare.
        followedEra = Node.PlaceEra;
    }

    static bool SameLinear(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    SimBody Create(World world)
    {
        body = Node.Get<Body>();
        var created = world.CreateBody();
        (created.Enabled, created.FixedRotation, created.SleepingAllowed) = (false, true, body?.MaySleep == true);
        var fixture = created.CreateFixture(NewShape());
        (fixture.Tag, fixture.IsSensor, fixture.Friction, fixture.Restitution) = (this, IsTrigger, Friction, Bounce);
        (fixture.CollisionCategories, fixture.CollidesWith) = ((Category)Layer, (Category)Meets);
        return created;
    }
}
