/*
 * Works each angle out afresh from the position, so no error builds up: at X 0.534, half the
 * default circumference, a wheel stands 180 degrees below originAngle.
 */
namespace Tornelo.BattleWorld;

/// <summary>Rolls the wheels with the distance travelled.</summary>
public sealed class WheelAnimation : Component
{
    public required Node movingTrans;
    public required List<Wheel> wheels;

    public sealed record Wheel(Node wheel, float originAngle, float circumference = 1.068f);

    protected override void OnFrame()
    {
        foreach (var (wheel, originAngle, circumference) in wheels)
            wheel.Angle = originAngle - movingTrans.X * 360 / circumference;
    }
}
