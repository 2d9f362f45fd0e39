namespace Tornelo.Foundation;

public sealed class FPSLogger : Component
{
    const float Smoothing = 0.1f;

    public Text? displayText;

    float deltaTime = 0.016f;

    public float fps => 1 / deltaTime;

    protected override void OnFrame()
    {
        deltaTime += (Clock.RealDelta - deltaTime) * Smoothing;
        displayText?.Value = string.Format("FPS: {0:##.0}", fps);
    }
}
