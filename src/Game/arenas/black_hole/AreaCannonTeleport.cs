namespace Tornelo.Arenas;

/// <summary>The black hole that takes the cannon out of a finished chapter.</summary>
public sealed class AreaCannonTeleport : Portal
{
    const float ClosedScale = 0.135f;

    public Particles[] collectAuras = [];
    public Particles[] releaseAuras = [];

    /// <summary>Carries what is swallowed.</summary>
    public Node hole = null!;

    public Node holePoint => hole;

    protected override bool OnRealTime => true;

    public void ClosePort(float duration)
    {
        collectAuras.StopLooping();
        releaseAuras.StopLooping();
        Close(ClosedScale, duration);
    }

    public void StartCollectAura() => collectAuras.PlayLooping();

    public void StartReleaseAura() => releaseAuras.PlayLooping();
}
