using Tornelo.Arenas;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The see-through clones of a bat. They have no hitbox: only the whole bat can be shot.</summary>
static class Phantoms
{
    // Unequal speeds make them meet somewhere new each time.
    const float RedPace = 1.15f;
    const float BluePace = 0.85f;

    static readonly Vector2 Shimmer = new(0.4f, 0.7f);

    /// <param name="realForm">The clones are added beside it.</param>
    /// <param name="flight">Where and how fast they fly.</param>
    /// <param name="royal">They are the king's, and larger.</param>
    public static SplittingBody Haunt(Node realForm, SweepPlan flight, bool royal)
    {
        return new()
        {
            realForm = realForm,
            redClone = Clone("red", RedPace, z: 0.2f),
            blueClone = Clone("blue", BluePace, z: 0.3f),
            splitSE = "clone_split",
            mergeSE = "clone_merge",
        };

        Arena02BatClone Clone(string colour, float pace, float z)
        {
            var wings = EnemyParts.Wings($"chapter03/phantom_{colour}_wing", new(0.36f, 0), new(-28, 22), 3.2f);
            var body = WorldSprite.Part(royal ? $"chapter03/boss_phantom_{colour}" : $"chapter03/phantom_{colour}");
            var node = new Node("Clone", body, wings.Scaled(royal ? 1.6f : 1)).At(0, 0, z).Inactive();
            var parts = node.AllBelow<SpriteRenderer>().Select(part => new BlinkAlpha2D.RendererPart(part, Shimmer));
            return realForm.Parent!.AddChild(node).Add(new Arena02BatClone
            {
                blinkRenderer = node.Add(new BlinkAlpha2D { rendererParts = [.. parts], f_blink = 2 }),
                rangeX = flight.x,
                speed = pace * (flight.x.Y - flight.x.X) / flight.seconds,
            });
        }
    }
}
