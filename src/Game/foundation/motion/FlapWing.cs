/*
 * Computes one sine share a frame and turns each wing to that point of its range, so wings with
 * mirrored ranges beat symmetrically.
 */
namespace Tornelo.Foundation;

/// <summary>Beats wings in step, each between its own two angles.</summary>
public sealed class FlapWing : Component
{
    public WingCell[] wings = [];
    public float f_flap = 2;
    public float phi0;
    public bool randomPhi0 = true;

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame()
    {
        // A share of 0.25 on a range of -20 to 60 gives 0.
        var share = SineWave.Share(phi0, f_flap);
        foreach (var (rangeRot, wing) in wings)
            wing.Angle = Maths.Lerp(rangeRot.X, rangeRot.Y, share);
    }

    public sealed record WingCell(Vector2 rangeRot, Node wing);
}
