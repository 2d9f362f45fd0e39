using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The battle's sparks, bursts and snow.</summary>
public static class EffectTemplates
{
    // One step of emission: a system is over as soon as its particles are.
    const float Instant = 0.01f;

    public static BallGetHitEffect Spark()
    {
        var sparks = OnNode("Spark", new()
        {
            Sprite = "fx/spark",
            Material = Material.Hue,
            Duration = Instant,
            Burst = 3,
            Lifetime = new(0.14f, 0.26f),
            Speed = new(1.5f, 5.5f),
            Direction = new(185, 355),
            Size = new(0.32f, 0.62f),
            Spin = new(-300, 300),
            Drag = 5,
            FadeOut = 0.7f,
        });
        // In front of the ball that was hit, by its depth step, and so in the balls' layer.
        sparks.Layer = DrawLayer.Balls;
        return sparks.Node.Add(new BallGetHitEffect { m_particleSystem = sparks });
    }

    public static BallDestroyEffect Burst()
    {
        var ring = OnNode("Burst", new()
        {
            Sprite = "fx/ring",
            Duration = 0.65f,
            Burst = 1,
            Lifetime = new(0.3f),
            Size = new(1.1f),
            EndScale = 2.9f,
            FadeOut = 0.7f,
        });
        var lines = OnNode("Lines", new()
        {
            Sprite = "fx/shard",
            Burst = 10,
            Lifetime = new(0.4f, 0.6f),
            Radius = new(0.3f, 0.6f),
            Speed = new(4.5f, 9),
            Size = new(0.18f, 0.34f),
            EndScale = 0.4f,
            Spin = new(-500, 500),
            Gravity = new(0, -9),
            Drag = 3,
            FadeOut = 0.3f,
        });
        var stars = OnNode("Stars", new()
        {
            Sprite = "fx/star",
            Burst = 7,
            Lifetime = new(0.4f, 0.6f),
            Radius = new(0.2f, 0.5f),
            Speed = new(2.5f, 6),
            Size = new(0.3f, 0.55f),
            EndScale = 0.2f,
            Spin = new(-300, 300),
            Drag = 4,
            FadeOut = 0.3f,
        });
        var glow = OnNode("Glow", new()
        {
            Sprite = "fx/glow",
            Material = Material.Additive,
            Burst = 2,
            Lifetime = new(0.2f, 0.3f),
            Size = new(1.8f, 2.4f),
            EndScale = 1.4f,
            FadeOut = 0.9f,
        });
        return ring.Node.Holding(lines.Node, stars.Node, glow.Node.At(0, 0, -0.01f)).Add(new BallDestroyEffect
        {
            ringParticle = ring,
            lineParticle = lines,
            starParticle = stars,
            circleParticle = glow,
        });
    }

    /// <summary>
    /// A boss's body coming apart, some five times a ball's burst and outlasting it: a white flash, a shock wave that
    /// runs out for nearly a second, and pieces and stars that fly and fall.
    /// </summary>
    public static BallDestroyEffect BossBlast()
    {
        var wave = OnNode("Wave", new()
        {
            Sprite = "fx/ring",
            Duration = 1.1f,
            Burst = 2,
            Lifetime = new(0.75f, 1),
            Size = new(2.2f, 2.8f),
            EndScale = 3.6f,
            FadeOut = 0.8f,
        });
        var debris = OnNode("Debris", new()
        {
            Sprite = "fx/shard",
            Palette = new(Color.Hex("#ffd166"), Color.Hex("#ff7a3d")),
            Burst = 28,
            Lifetime = new(0.7f, 1.1f),
            Radius = new(0.3f, 1),
            Speed = new(5, 12),
            Size = new(0.35f, 0.7f),
            EndScale = 0.5f,
            Spin = new(-600, 600),
            Gravity = new(0, -14),
            Drag = 1.5f,
            FadeOut = 0.3f,
        });
        var stars = OnNode("Stars", new()
        {
            Sprite = "fx/star",
            Palette = new(Color.White, Color.Hex("#ffe066")),
            Burst = 16,
            Lifetime = new(0.6f, 1),
            Radius = new(0.4f, 1.2f),
            Speed = new(3, 8),
            Size = new(0.45f, 0.8f),
            EndScale = 0.2f,
            Spin = new(-300, 300),
            Drag = 2.5f,
            FadeOut = 0.4f,
        });
        var flash = OnNode("Flash", new()
        {
            Sprite = "fx/glow",
            Material = Material.Additive,
            Burst = 3,
            Lifetime = new(0.3f, 0.45f),
            Size = new(3.5f, 5),
            EndScale = 1.6f,
            FadeOut = 0.9f,
        });
        return wave.Node.Holding(debris.Node, stars.Node, flash.Node.At(0, 0, -0.01f))
            .Add(new BallDestroyEffect
            {
                ringParticle = wave,
                lineParticle = debris,
                starParticle = stars,
                circleParticle = flash,
                glowAlpha = 0.6f,
            });
    }

    public static Particles PickupBurst(Color color)
    {
        var burst = OnNode("Burst", new()
        {
            Sprite = "fx/sparkle",
            Palette = new(color, Color.White),
            // Outlasts the pickup's rising text.
            Duration = 1.1f,
            Burst = 18,
            Lifetime = new(0.45f, 0.9f),
            Speed = new(2, 6),
            Direction = new(-10, 190),
            Size = new(0.3f, 0.6f),
            EndScale = 0.2f,
            Spin = new(-200, 200),
            Drag = 3,
        });
        burst.Node.Inactive();
        return burst;
    }

    /// <summary>Sparks drawn into a body for about a second: the warning before an attack.</summary>
    public static Particles Gathering(float radius, Color color) => OnNode("Aura", new()
    {
        Sprite = "fx/sparkle",
        Palette = new(color, Color.White),
        Duration = 0.9f,
        Rate = 55,
        Lifetime = new(0.35f),
        Radius = new(1.5f * radius, 2 * radius),
        Speed = new(-3.2f * radius),
        Size = new(0.35f, 0.65f),
        EndScale = 0.3f,
        FadeIn = 0.3f,
        FadeOut = 0.2f,
    });

    /// <summary>Flakes that start from a new child of a node.</summary>
    public static SnowGrid Snow(Node parent) => new()
    {
        snowFlakePrefab = () => WorldSprite.Of("fx/snowflake", DrawLayer.Readings),
        snowFlakeRoot = parent.AddChild(new Node("Snow")),
    };

    /// <summary>Puts a particle system on a new node of its own, in the effects' layer.</summary>
    public static Particles OnNode(string name, Particles particles)
    {
        particles.Layer = DrawLayer.Effects;
        return new Node(name).Add(particles);
    }
}
