using Tornelo.Arenas;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

public static class PortalBuilder
{
    public static readonly Color Spectral = Color.Hex("#7dffb8");

    const float GridY = 6.05f;

    /// <summary>Adds closed portals under a map's node. They open at the heights where machines hover.</summary>
    public static PortalGrid Grid(Node map, int count)
    {
        var grid = new PortalGrid { teleportPositionBound = new(3.6f, 0.8f) };
        var root = map.AddChild(new Node("Portals").At(0, GridY));
        for (var i = 0; i < count; i++)
        {
            // Spread over both sides, which is where they open if the grid is ever too crowded to move one.
            var portal = Portal();
            root.AddChild(portal.Node.At(grid.teleportPositionBound.X * ((i + 0.5f) / count - 0.5f), 0));
            grid.teleports.Add(portal);
        }

        return grid;
    }

    /// <summary>Sparks that fall into a hole from all round.</summary>
    public static Particles Infall(float radius, Color color)
    {
        var sparks = EffectTemplates.Gathering(radius, color);
        (sparks.Rate, sparks.Duration, sparks.Lifetime) = (16, 0.3f, new(0.7f));
        (sparks.Speed, sparks.Size, sparks.Layer) = (new(-1.8f * radius), new(0.2f, 0.4f), DrawLayer.Props);
        sparks.Node.At(0, 0, -0.1f);
        return sparks;
    }

    static Arena08Teleport Portal()
    {
        var swirl = WorldSprite.Of("chapter08/portal", DrawLayer.Props).Node.Scaled(1.2f);
        var sparks = Infall(0.9f, Spectral);
        return new Node("Portal", swirl.With(new AutoRotate { vRot = 1100 }), sparks.Node)
            .Scaled(PortalTrip.Vanished)
            .Add(new Arena08Teleport { particles = [sparks] });
    }
}
