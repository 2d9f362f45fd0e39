using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>The bursts that run along a dead machine's pipe, about one to each unit of its length.</summary>
public static class PipeBursts
{
    const float Scale = 0.54f;
    const float mapWidth = WorldConst.World.Width;

    /// <summary>From the machine to its parent's line x = 0.</summary>
    public static IEnumerable<Wait> DoDestroyPipe(Node machine) => Along(machine, static x => -x);

    /// <summary>From the machine out of the view on its own side.</summary>
    public static IEnumerable<Wait> DoDestroySubPipe(Node machine) => Along(machine, OuterReach);

    /// <summary>How far the outer pipe of a machine at this local x reaches; below 0 to the left.</summary>
    public static float OuterReach(float x) => (mapWidth - MathF.Abs(x)) * (x >= 0 ? 1 : -1);

    static IEnumerable<Wait> Along(Node machine, Func<float, float> reachAt)
    {
        yield return Wait.Frame;
        var reach = reachAt(machine.LocalX);
        var count = Maths.RoundToInt(MathF.Abs(reach));
        var position = machine.Position;
        for (var i = 0; i < count; i++)
        {
            position.X += reach / (count + 1);
            WorldEntityFactory.GenBallDestroyEffect(position, Scale, forceZ: false);
            yield return Wait.GameSeconds(Explosions.SecondsApart);
        }
    }
}
