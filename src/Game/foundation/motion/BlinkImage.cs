namespace Tornelo.Foundation;

/// <summary>Fades its node's image in and out again, once a period.</summary>
public sealed class BlinkImage : Component
{
    public float blinkDuration = 1;

    Image? m_target;
    float timeCount;

    protected override void OnFrame()
    {
        timeCount = Maths.Wrap(timeCount + Clock.GameDelta, blinkDuration);
        (m_target ??= Node.Require<Image>()).Alpha = MathF.Sin(timeCount / blinkDuration * MathF.PI);
    }
}
