/*
 * Gives engine tests a stage with a stepped clock and a fixed seed, and gathers the exceptions it
 * reports, so that disposal fails any test that left one.
 */
using Tornelo.Harness;

namespace Tornelo.Tests;

/// <summary>The engine without the game.</summary>
public sealed class BareStage : IDisposable
{
    public BareStage(int seed = 1) =>
        Stage = new(new() { Time = new SteppedTime(), Seed = seed, Faulted = Faults.Add });

    public Stage Stage { get; }

    public List<Exception> Faults { get; } = [];

    public static T Put<T>(T node)
        where T : Node
    {
        node.Attach();
        return node;
    }

    public static Script Run(Script script) => Put(new Node("Script")).Add(script);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Stage.Step();
    }

    public Quad[] Draw()
    {
        var list = new DrawList();
        Stage.Draw(list);
        return list.Quads.ToArray();
    }

    public void Dispose()
    {
        // The stage ends before the check, so that faults reported while it ends count too.
        Stage.Dispose();
        Assert.Empty(Faults);
    }
}
