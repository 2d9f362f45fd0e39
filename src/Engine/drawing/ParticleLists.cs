namespace Tornelo.Engine;

/// <summary>For an effect that is made of several particle systems.</summary>
public static class ParticleLists
{
    public static void PlayLooping(this IEnumerable<Particles> systems)
    {
        foreach (var system in systems)
        {
            system.Loop = true;
            system.Play();
        }
    }

    /// <summary>Each plays its current cycle out.</summary>
    public static void StopLooping(this IEnumerable<Particles> systems)
    {
        foreach (var system in systems)
            system.Loop = false;
    }
}
