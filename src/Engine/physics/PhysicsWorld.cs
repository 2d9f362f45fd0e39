using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using SimBody = nkast.Aether.Physics2D.Dynamics.Body;
using SimContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Tornelo.Engine;

/// <summary>
/// Steps the physics library and delivers its contacts afterwards, when handlers may change anything.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Touch> touches = [];

    /// <summary>
    /// The pairs that a body coming to rest or waking again has ended, in this step and the one before: the library
    /// begins them anew in the same step or, when it finds them only as the step ends, in the next.
    /// </summary>
    HashSet<(Collider, Collider)> resettled = [], resettledBefore = [];

    bool settling;

    internal PhysicsWorld()
    {
        World.ContactManager.BeginContact = contact =>
        {
            if (Struck(contact))
                return false;
            Record(contact, began: true);
            return true;
        };
        World.ContactManager.EndContact = contact => Record(contact, began: false);
    }

    public Vector2 Gravity { get; set; } = new(0, -9.8f);

    public IPhysicsProbe? Probe { get; set; }

    /// <summary>The pairs whose shapes are near enough to be checked for touching, as the library keeps them.</summary>
    public int Contacts => World.ContactCount;

    /// <summary>The colliders that are running.</summary>
    public IEnumerable<Collider> Running =>
        Enumerable.Range(0, Colliders.Count).Select(i => Colliders[i]).OfType<Collider>();

    // Gravity is applied per body, which the library cannot scale.
    internal World World { get; } = new(Vector2.Zero.ToSim());

    internal RunList<Collider> Colliders { get; } = new();

    internal ProbedScope InLibrary() => new(Probe);

    internal void Step(float delta)
    {
        Colliders.Sweep();
        if (delta <= 0 || Colliders.Count == 0)
            return;
        SimBody? moved = null;
        for (var i = 0; i < Colliders.Count; i++)
            moved = Colliders[i]!.Push(this, delta) ?? moved;
        // Switching a body off or changing its type ends its contacts too; those are not partings.
        touches.Clear();
        using (InLibrary())
        {
            // This form of the call finds the new pairs of every body moved so far.
            moved?.SetTransform(moved.Position, moved.Rotation);
            World.Step(delta);
        }

        (resettled, resettledBefore) = (resettledBefore, resettled);
        resettled.Clear();
        for (var i = 0; i < Colliders.Count; i++)
            Colliders[i]!.Pull();
        for (int i = 0, count = touches.Count; i < count; i++)
            Deliver(touches[i]);
    }

    /// <summary>While a body changes between resting and moving: the pairs that this ends are not partings.</summary>
    internal SettlingScope Settling()
    {
        settling = true;
        return new(this);
    }

    /// <summary>
    /// A moving body has begun to touch a resting one, which wakes at the next step and then meets it anew: until then
    /// neither stops the other, and nobody is told.
    /// </summary>
    static bool Struck(SimContact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        if (a.IsTrigger || b.IsTrigger)
            return false;
        var struck = a.IsResting ? a : b.IsResting ? b : null;
        if (struck is null)
            return false;
        struck.IsStruck = true;
        return true;
    }

    void Record(SimContact contact, bool began)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        if (settling)
        {
            if (!began)
                resettled.Add((a, b));
            return;
        }

        // A trigger that was over a body as it came to rest, or woke, goes on meeting it: no news.
        if (began && (Resettled(resettled, a, b) || Resettled(resettledBefore, a, b)))
            return;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (began)
                touches.Add(new(ContactKind.TriggerEnter, a, b));
        }
        else if (began)
        {
            contact.GetWorldManifold(out var normal, out var points);
            var closing = (contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity).FromSim();
            touches.Add(new(ContactKind.CollisionEnter, a, b, points[0].FromSim(), normal.FromSim(), closing));
        }
        else
        {
            touches.Add(new(ContactKind.CollisionExit, a, b));
        }
    }

    static bool Resettled(HashSet<(Collider, Collider)> pairs, Collider a, Collider b) =>
        pairs.Remove((a, b)) || pairs.Remove((b, a));

    static void Deliver(in Touch touch)
    {
        if (touch.IsStale)
            return;
        if (touch.Kind == ContactKind.CollisionEnter)
        {
            var approach = Vector2.Dot(touch.Closing, touch.Normal);
            Strike(touch.A, touch.B, -touch.Normal, approach);
            Strike(touch.B, touch.A, touch.Normal, approach);
        }

        Tell(touch.A, touch.Kind, new(touch.B, touch.Point, -touch.Normal));
        Tell(touch.B, touch.Kind, new(touch.A, touch.Point, touch.Normal));
    }

    static void Strike(Collider striker, Collider surface, Vector2 outward, float approach)
    {
        if (striker.Mover is not { IsKinematic: false } body)
            return;
        var away = Vector2.Dot(body.Velocity, outward);
        var along = (body.Velocity - outward * away) * (1 - surface.ImpactDrag);
        // The library lets a slow body come to rest; against a perfectly springy wall it would stick there.
        if (MathF.Max(striker.Bounce, surface.Bounce) >= 1 && approach <= Settings.VelocityThreshold)
            away = MathF.Max(away, approach);
        body.Velocity = along + outward * away;
    }

    static void Tell(Collider collider, ContactKind kind, Contact contact)
    {
        // A step delivers many contacts, so each is told directly and not through a guarded delegate.
        var components = collider.Node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var to = components[i];
            if (!to.IsRunning || !to.Hears(kind))
                continue;
            try
            {
                to.Touch(kind, contact);
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
            }
        }
    }

    internal readonly struct SettlingScope(PhysicsWorld physics) : IDisposable
    {
        public void Dispose() => physics.settling = false;
    }

    /// <summary>The normal points from A to B.</summary>
    readonly record struct Touch(
        ContactKind Kind,
        Collider A,
        Collider B,
        Vector2 Point = default,
        Vector2 Normal = default,
        Vector2 Closing = default)
    {
        readonly (int, int) eras = (A.RunEra, B.RunEra);

        /// <summary>
        /// An earlier handler switched one of the two off; a pool may since have handed it out again.
        /// </summary>
        public bool IsStale => eras != (A.RunEra, B.RunEra);
    }
}
