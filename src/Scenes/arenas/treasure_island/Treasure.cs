namespace Tornelo.Scenes;

/// <summary>The glitter and gold of the island.</summary>
static class Treasure
{
    public static Particles Glitter(float radius, float rate) => EffectTemplates.OnNode("Glitter", new()
    {
        Sprite = "fx/sparkle",
        Palette = new(Theme.Gold, Color.White),
        PlayOnEnable = true,
        Loop = true,
        Rate = rate,
        Radius = new(radius / 2, 1.3f * radius),
        Speed = new(0.1f, 0.5f),
        Size = new(0.18f, 0.36f),
        FadeIn = 0.3f,
    });

    /// <summary>A burst of doubloons, gone before they could be taken for coins. Its node is inactive.</summary>
    public static Particles Shower(int coins, bool flash = true)
    {
        var shower = EffectTemplates.OnNode("Treasure", new()
        {
            Sprite = "chapter07/doubloon",
            Burst = coins,
            Lifetime = new(0.5f, 0.9f),
            Radius = new(0, 0.5f),
            Speed = new(2, 7),
            Size = new(0.22f, 0.4f),
            Spin = new(-400, 400),
            Gravity = new(0, -8),
            Drag = 2,
            FadeOut = 0.3f,
        });
        shower.Node.Inactive();
        if (flash)
            shower.Node.AddChild(WorldSprite.Of("fx/rays", DrawLayer.Effects).Node.At(0, 0, 0.01f).Scaled(1.5f));
        return shower;
    }

    /// <summary>Sparks that fly from the time it is played until it is stopped.</summary>
    public static Particles Fuse() => EffectTemplates.OnNode("Fuse", new()
    {
        Sprite = "fx/flame",
        Palette = new(Theme.Red, Forge.Ember, Theme.Gold),
        Loop = true,
        Rate = 45,
        Lifetime = new(0.2f, 0.4f),
        Direction = new(20, 160),
        Speed = new(1.5f, 3),
        Size = new(0.25f, 0.45f),
        EndScale = 0.3f,
        FaceFlight = true,
    });
}
