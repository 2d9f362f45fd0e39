using System.Reflection;
using Tornelo.BattleWorld;

namespace Tornelo.Tests;

/// <summary>Has the world report something in an exact step, which play alone cannot be made to hit.</summary>
static class BattleEvents
{
    public static void Raise(WorldController world, string listeners) =>
        ((Listeners)typeof(WorldController).GetField(listeners, BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(world)!).Raise();
}
