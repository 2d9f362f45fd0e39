using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>Pulses a boss's lamps.</summary>
public sealed class Arena01BossLight : Component
{
    public required SpriteRenderer coreLight;

    /// <summary>The core's grey level at the low and the high point.</summary>
    public Vector2 fillColorRange = new(0.75f, 1);

    public List<SpriteRenderer> cellLights = [];
    public Vector2 alphaRange = new(0.25f, 1);

    /// <summary>Pulses a second.</summary>
    public float f_blink = 1;

    public float phi0;
    public bool randomPhi0 = true;

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame()
    {
        var ratio = SineWave.Share(phi0, f_blink);
        var grey = Maths.Lerp(fillColorRange.X, fillColorRange.Y, ratio);
        coreLight.Color = new(grey, grey, grey, coreLight.Alpha);
        foreach (var cell in cellLights)
            cell.Alpha = Maths.Lerp(alphaRange.X, alphaRange.Y, ratio);
    }
}
