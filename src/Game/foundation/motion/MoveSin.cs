namespace Tornelo.Foundation;

/// <summary>Sways along a line through the local origin.</summary>
public sealed class MoveSin : Component
{
    const float SharePerFrame = 0.15f;

    /// <summary>The line's direction, in degrees.</summary>
    public float skewAngle;
    public float amplitude = 0.1f;
    public float f = 0.5f;
    public float phi0;
    public bool randomPhi0 = true;

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame() => Node.LocalXY =
        Vector2.Lerp(Node.LocalXY, Maths.Direction(skewAngle) * amplitude * SineWave.Swing(phi0, f), SharePerFrame);
}
