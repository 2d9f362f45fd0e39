using System.Runtime.CompilerServices;

namespace Tornelo.Engine;

/// <summary>
/// A particle system. A pair is a range that each particle draws from; lengths are in the node's units, so pixels
/// under a canvas. The colour is the one new particles start with.
/// </summary>
public sealed class Particles : Drawable
{
    const int Most = 400;

    Particle[] particles = new Particle[8];
    float cycleTime;
    float owed;

    public required Sprite Sprite { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Once this is switched off, the current cycle is the last.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.4f, 0.6f);

    public Vector2 Speed { get; set; }

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>How far along its direction a particle starts; with a negative speed it is drawn inward.</summary>
    public Vector2 Radius { get; set; }

    /// <summary>The size of the box that particles start in.</summary>
    public Vector2 Box { get; set; }

    /// <summary>The width of a new particle.</summary>
    public Vector2 Size { get; set; } = new(0.2f);

    /// <summary>Its size at the end of its life, as a share of that.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Points the sprite's top along the flight.</summary>
    public bool FaceFlight { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of speed lost in a second.</summary>
    public float Drag { get; set; }

    /// <summary>When set, each particle takes any colour of it, times the start colour.</summary>
    public Gradient? Palette { get; set; }

    /// <summary>
    /// Shares of a life spent fading. With the hue material, which has no alpha, particles shrink instead.
    /// </summary>
    public float FadeIn { get; set; }

    public float FadeOut { get; set; } = 0.5f;

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeaveBehind { get; set; }

    public bool OnRealTime { get; set; }

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <remarks>Asked of every system in every step, by its own late frame and by the effects that wait for it.</remarks>
    public bool IsPlaying
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => IsEmitting || Count > 0;
    }

    /// <summary>Told in the late frame in which the last particle is gone after the emission ended.</summary>
    public Action? Ended { get; set; }

    public void Play()
    {
        if (IsEmitting)
            return;
        (IsEmitting, cycleTime, owed) = (true, 0, Burst);
    }

    /// <summary>Stops emitting; what is in the air lives on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => (IsEmitting, Count) = (false, 0);

    protected override void OnLateFrame()
    {
        // The clock is read only by a system that has something to move.
        if (!IsPlaying)
            return;
        var delta = Clock.Delta(OnRealTime);
        if (delta == 0)
            return;
        var kept = 0;
        var speedKept = MathF.Max(0, 1 - Drag * delta);
        var fall = Gravity * delta;
        var alive = particles.AsSpan(0, Count);
        for (var i = 0; i < alive.Length; i++)
        {
            ref var particle = ref alive[i];
            particle.Age += delta / particle.Lifetime;
            particle.Velocity = (particle.Velocity + fall) * speedKept;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (particle.Age >= 1)
                continue;

            // Until the first one dies, every particle already stands where it is kept.
            if (kept != i)
                alive[kept] = particle;
            kept++;
        }

        Count = kept;
        if (IsEmitting)
            Emit(delta);
        if (!IsPlaying)
            Ended?.Invoke();
    }

    internal override void Draw(DrawList list, in View view)
    {
        var toScreen = LeaveBehind ? view.ToScreen : Node.ToWorld * view.ToScreen;
        var shape = new Vector2(1, Sprite.Size.Y / Sprite.Size.X);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var presence = MathF.Min(
                FadeIn > 0 ? MathF.Min(1, particle.Age / FadeIn) : 1,
                FadeOut > 0 ? (1 - particle.Age) / FadeOut : 1);
            var (size, color) = (particle.Size * Maths.Lerp(1, EndScale, particle.Age), particle.Color);
            if (Material == Material.Hue)
                size *= presence;
            else
                color = color.WithAlpha(color.A * presence * view.Alpha);
            var angle = FaceFlight ? particle.Velocity.Degrees() - 90 : particle.Angle;
            var place = Matrix3x2.CreateRotation(angle * Maths.RadiansPerDegree);
            place.Translation = particle.Position;
            list.Add(new(place * toScreen, color, Material, view.Clip), Sprite, Area.Around(default, shape * size));
        }
    }

    void Emit(float delta)
    {
        for (owed += Rate * delta; owed >= 1; owed--)
        {
            if (Count == Most)
                continue;
            if (Count == particles.Length)
                Array.Resize(ref particles, Count * 2);
            particles[Count++] = NewParticle(Stage.Current.ParticleDice);
        }

        cycleTime += delta;
        if (cycleTime < Duration)
            return;
        (IsEmitting, cycleTime) = (Loop, 0);
        owed += Burst;
    }

    Particle NewParticle(Random dice)
    {
        var heading = Maths.Direction(dice.Range(Direction));
        var position = heading * dice.Range(Radius)
            + Box * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));
        var velocity = heading * dice.Range(Speed);
        return new()
        {
            Position = LeaveBehind ? Node.ToWorldPoint(position) : position,
            Velocity = LeaveBehind ? Vector2.TransformNormal(velocity, Node.ToWorld) : velocity,
            Lifetime = dice.Range(Lifetime),
            Size = dice.Range(Size),
            Angle = Spin == default ? 0 : dice.Range(0, 360),
            Spin = dice.Range(Spin),
            Color = Palette is null ? Color : Color * Palette.At(dice.Range(0, 1)),
        };
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
