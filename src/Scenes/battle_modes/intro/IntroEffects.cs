namespace Tornelo.Scenes;

/// <summary>The pieces that the intro's big moments are made of. Lengths are in the units of their parent.</summary>
static class IntroEffects
{
    /// <summary>Makes one effect of several systems: the first one's node holds the others.</summary>
    public static List<Particles> Together(params List<Particles> systems)
    {
        systems[0].Node.Holding(systems.Skip(1).Select(system => system.Node));
        return systems;
    }

    /// <summary>One picture of light that swells and fades.</summary>
    public static Particles Flare(
        Sprite sprite, Color color, float size, float endScale, float seconds, float spin = 0) =>
        EffectTemplates.OnNode(sprite.Id, new()
        {
            Sprite = sprite,
            Material = Material.Additive,
            Color = color,
            Burst = 1,
            Lifetime = new(seconds),
            Size = new(size),
            EndScale = endScale,
            Spin = new(spin),
            FadeOut = 0.7f,
        });

    /// <summary>Small things thrown all round, which tumble, slow down and sink.</summary>
    public static Particles Scatter(
        Sprite sprite, Gradient colors, int count, float size, float speed, float seconds) =>
        EffectTemplates.OnNode(sprite.Id, new()
        {
            Sprite = sprite,
            Palette = colors,
            Burst = count,
            Lifetime = new(0.5f * seconds, seconds),
            Speed = new(0.25f * speed, speed),
            Size = new(0.5f * size, size),
            EndScale = 0.6f,
            Spin = new(-220, 220),
            Gravity = new(0, -0.2f * speed),
            Drag = 3,
            FadeOut = 0.35f,
        });

    /// <summary>Flames or sparks that rise from a box for some seconds.</summary>
    public static Particles Rising(
        Sprite sprite, Gradient colors, Vector2 box, float size, float speed, float rate, float seconds) =>
        EffectTemplates.OnNode(sprite.Id, new()
        {
            Sprite = sprite,
            Material = Material.Additive,
            Palette = colors,
            Duration = seconds,
            Rate = rate,
            Box = box,
            Lifetime = new(0.4f, 0.75f),
            Speed = new(0.4f * speed, speed),
            Direction = new(80, 100),
            Size = new(0.5f * size, size),
            EndScale = 0.25f,
            FadeIn = 0.12f,
        });

    public static Particles BehindCannon(this Particles particles)
    {
        particles.Layer = DrawLayer.Props;
        return particles;
    }

    public static Particles Raised(this Particles particles, float height)
    {
        particles.Node.LocalY = height;
        return particles;
    }
}
