using Tornelo.Arenas;

namespace Tornelo.Scenes;

static class Lamps
{
    const float InFront = -0.01f;

    /// <summary>Sets small lamps on a part, pulsing in step with a core light.</summary>
    public static void Add(Node part, Node core, IEnumerable<Vector2> places)
    {
        core.LocalZ = InFront;
        var cells = places.Select(at => part.AddChild(WorldSprite.Part("chapter01/lamp", at.X, at.Y, InFront)));
        part.Add(new Arena01BossLight
        {
            coreLight = core.Require<SpriteRenderer>(),
            cellLights = [.. cells.Select(cell => cell.Require<SpriteRenderer>())],
        });
    }
}
