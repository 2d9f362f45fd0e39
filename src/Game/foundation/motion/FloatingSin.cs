/*
 * Eases one local coordinate of the target towards a sine wave about neoPos each frame and leaves
 * the other two as they are. As neoPos is a coordinate and not an offset, a node placed elsewhere
 * drifts to it.
 */
namespace Tornelo.Foundation;

/// <summary>Floats along one local axis.</summary>
public sealed class FloatingSin : BaseMovingActor
{
    const float SharePerFrame = 0.08f;

    public TypeSine type;
    public Node? _target;

    /// <summary>The centre of the float.</summary>
    public float neoPos;
    public float amplitude = 0.1f;
    public float f = 0.5f;
    public float phi0;
    public bool randomPhi0 = true;

    public enum TypeSine
    {
        MoveY,
        MoveX,
        MoveZ,
    }

    public Node target => _target ?? Node;

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame()
    {
        var axis = type == TypeSine.MoveX ? 0 : type == TypeSine.MoveY ? 1 : 2;
        var position = target.LocalPosition;
        // With neoPos 2 and amplitude 0.1 the goal stays within 1.9 and 2.1, and 8% of the gap is
        // closed per frame.
        position[axis] = Maths.Lerp(position[axis], neoPos + amplitude * SineWave.Swing(phi0, f), SharePerFrame);
        target.LocalPosition = position;
    }
}
