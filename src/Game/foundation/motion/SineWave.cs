namespace Tornelo.Foundation;

/// <summary>The wave behind the swaying and blinking behaviours; it depends on the clock alone.</summary>
static class SineWave
{
    public static float Phase(bool random, float phi0) => random ? Chance.Range(-MathF.PI, MathF.PI) : phi0;

    /// <summary>From -1 to 1.</summary>
    public static float Swing(float phi0, float hertz, bool realTime = false) =>
        MathF.Sin(phi0 + Clock.Time(realTime) * hertz * MathF.Tau);

    /// <summary>From 0 to 1.</summary>
    public static float Share(float phi0, float hertz, bool realTime = false) => (Swing(phi0, hertz, realTime) + 1) / 2;

    /// <summary>The angle at which the wave has a value; a value it never reaches counts as its nearest peak.</summary>
    public static float AngleOf(float swing) => float.IsNaN(swing) ? 0 : MathF.Asin(Math.Clamp(swing, -1, 1));
}
