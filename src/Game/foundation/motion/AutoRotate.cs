/*
 * Advances an angle each frame in game time and writes it to the node about the chosen axis, with
 * the other two angles set to 0. A negative vRot turns it the other way.
 */
namespace Tornelo.Foundation;

/// <summary>Turns without end, from any angle.</summary>
public sealed class AutoRotate : Component
{
    const float DegreesPerSecondPerUnit = 0.15f;

    public RotType type;

    /// <summary>180 turns 27 degrees a second.</summary>
    public float vRot = 180;

    float curRot;

    public enum RotType
    {
        RotZ,
        RotX,
        RotY,
    }

    public float curRotate => curRot;

    public void ForceSetRotate(float rot)
    {
        // Kept so that the next frame turns on from here.
        curRot = rot;
        Node.LocalAngles = rot
            * (type == RotType.RotX ? Vector3.UnitX : type == RotType.RotY ? Vector3.UnitY : Vector3.UnitZ);
    }

    protected override void OnStart() => curRot = Chance.Range(0f, 360f);

    protected override void OnFrame() => ForceSetRotate(curRot + DegreesPerSecondPerUnit * vRot * Clock.GameDelta);
}
