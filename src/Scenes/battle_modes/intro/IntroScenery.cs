/*
 * Builds the moving background of the intro as one node tree: drifting sprites, two flames
 * mirrored about the middle and a field of motes. Build places the parts that Drifting, Flames and
 * Motes make, and the last two pass their settings through Ambient. A single SharedTint is put on
 * the finished tree, which is how the parts follow the background's renderer.
 */
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>What moves at the sky temple: islands, clouds, two braziers and motes of light.</summary>
static class IntroScenery
{
    static readonly Vector2 Brazier = new(1.47f, 1.16f);

    /// <summary>It stays as dark as the background is.</summary>
    public static Node Build(SpriteRenderer background)
    {
        var root = new Node(
            "Scenery",
            Drifting("intro/island_temple", new(-2.35f, 5.15f), scale: 0.8f, sway: 90, reach: 0.09f),
            Drifting("intro/island_tree", new(2.4f, 4.85f), scale: 0.68f, sway: 90, reach: 0.11f),
            Drifting("intro/island_tree", new(-1.35f, 4.1f), scale: 0.3f, sway: 90, reach: 0.05f),
            Drifting("intro/cloud", new(-2.3f, 4.5f), scale: 0.5f, sway: 0, reach: 0.3f),
            Drifting("intro/cloud", new(1.75f, 4.2f), scale: 0.42f, sway: 0, reach: 0.35f),
            Flames().At(-Brazier.X, Brazier.Y),
            Flames().At(Brazier.X, Brazier.Y),
            Motes().At(0, 2.5f));
        // The followers are gathered once, from the tree as it stands here. A drawable added under
        // root after this step would not be in the list.
        return root.At(0, 0, -0.5f)
            .With(new SharedTint { leader = background, followers = [.. root.AllBelow<Drawable>()] });
    }

    /// <summary>A sprite that sways along a line; the sway is that line's angle.</summary>
    static Node Drifting(Sprite sprite, Vector2 place, float scale, float sway, float reach)
    {
        var picture = WorldSprite.Of(sprite, DrawLayer.Background).Node.Scaled(scale);
        // Reach times f stays at 0.02 for each sprite: a reach of 0.05 gives 0.4, and a reach of
        // 0.3 gives about 0.067.
        picture.Add(new MoveSin { skewAngle = sway, amplitude = reach, f = 0.02f / reach });
        return new Node("Drift", picture).At(place.X, place.Y);
    }

    static Node Flames() => Ambient("Flames", new()
    {
        Sprite = "fx/flame",
        Palette = new(Color.Hex("#ff8a3c"), Color.Hex("#ffc84a"), Color.Hex("#fff2a8")),
        Rate = 22,
        Box = new(0.24f, 0.04f),
        Lifetime = new(0.4f, 0.7f),
        Speed = new(0.4f, 0.85f),
        Direction = new(82, 98),
        Size = new(0.2f, 0.32f),
        EndScale = 0.25f,
        FadeIn = 0.15f,
    });

    static Node Motes() => Ambient("Motes", new()
    {
        Sprite = "fx/sparkle",
        Material = Material.Additive,
        Palette = new(Theme.Gold, Color.White),
        Rate = 6,
        Box = new(7.2f, 5),
        Lifetime = new(2, 4),
        Speed = new(0.15f, 0.45f),
        Direction = new(50, 100),
        Size = new(0.07f, 0.18f),
        FadeIn = 0.4f,
    });

    static Node Ambient(string name, Particles particles)
    {
        (particles.Layer, particles.Loop, particles.PlayOnEnable) = (DrawLayer.Background, true, true);
        return new Node(name).With(particles);
    }
}
