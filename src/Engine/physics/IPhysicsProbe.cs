namespace Tornelo.Engine;

/// <summary>Lets the benchmark tell the physics library's time and garbage from the game's own.</summary>
public interface IPhysicsProbe
{
    void Enter();

    void Leave();
}

readonly struct ProbedScope : IDisposable
{
    readonly IPhysicsProbe? probe;

    public ProbedScope(IPhysicsProbe? probe) => (this.probe = probe)?.Enter();

    public void Dispose() => probe?.Leave();
}
