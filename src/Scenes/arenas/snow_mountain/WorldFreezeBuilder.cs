using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

public static class WorldFreezeBuilder
{
    /// <summary>Adds the burst of flakes and the snowfall to a map's node.</summary>
    public static WorldFreeze Build(Node map)
    {
        var burst = map.AddChild(new Node("Freeze burst").Inactive());
        List<Particles> snow =
            [Snowfall("fx/dot", rate: 60, size: 0.16f), Snowfall("fx/snowflake", rate: 12, size: 0.4f)];
        return new()
        {
            freeBeginEffect = burst.Add(new FreezeBeginEffect { snow = EffectTemplates.Snow(burst) }),
            snowParticleRoot = map.AddChild(new Node("Snowfall", snow.Select(layer => layer.Node)).At(1, 6).Inactive()),
            snowParticles = snow,
        };
    }

    // Born all over the view, so that the snow starts and stops with the slowdown.
    static Particles Snowfall(Sprite flake, float rate, float size) => new Node("Snow").Add(new Particles
    {
        Sprite = flake,
        Layer = DrawLayer.Readings,
        Color = Color.White.WithAlpha(0.85f),
        Rate = rate,
        Box = new(9, 10),
        Lifetime = new(1, 1.5f),
        Direction = new(235, 255),
        Speed = new(2, 3.5f),
        Size = new(size / 2, size),
        Spin = new(-90, 90),
        FadeIn = 0.2f,
        FadeOut = 0.3f,
    });
}
