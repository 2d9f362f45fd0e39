/*
 * Eases an angle towards a sine wave between the two ends of rangeRot and writes it to the target
 * about one axis. The phase sets where the wave stands, lastRot where the node stands:
 * ForceSetRotate moves the first, StartBlinkAtRot the second, and OnFrame narrows the gap between
 * them.
 */
namespace Tornelo.Foundation;

/// <summary>Swings between two angles.</summary>
public sealed class BlinkRot : Component
{
    const float SharePerFrame = 0.125f;

    public TypeRot type;
    public Node? _target;
    public Vector2 rangeRot;
    public float f_rot = 0.5f;
    public bool randomPhi0 = true;
    public float phi0;
    public bool ignoreTimeScale;

    float lastRot;

    public enum TypeRot
    {
        RotZ,
        RotY,
        RotX,
    }

    public Node target => _target ?? Node;

    /// <summary>
    /// The floor of 0.1 avoids a division by zero: f_rot 0.5 gives 2 seconds, 0 gives 10.
    /// </summary>
    public float cycleDuration => 1 / MathF.Max(f_rot, 0.1f);

    public float centerRot => (rangeRot.X + rangeRot.Y) / 2;

    /// <summary>Shifts the phase so that the swing goes on from an angle.</summary>
    public void ForceSetRotate(float rot) =>
        phi0 = SineWave.AngleOf((rot - rangeRot.X) / (rangeRot.Y - rangeRot.X) * 2 - 1)
            - Clock.GameTime * f_rot * MathF.Tau;

    public void StartBlinkAtRot(float rot) => lastRot = rot;

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame()
    {
        var goal = Maths.Lerp(rangeRot.X, rangeRot.Y, SineWave.Share(phi0, f_rot, ignoreTimeScale));
        // Covers an eighth of the gap per frame, so from 0 towards 8 the first step lands on 1.
        lastRot = Maths.Lerp(lastRot, goal, SharePerFrame);
        target.LocalAngles = lastRot
            * (type == TypeRot.RotX ? Vector3.UnitX : type == TypeRot.RotY ? Vector3.UnitY : Vector3.UnitZ);
    }
}
