/*
 * Sets the node's scale each frame from a sine of the game time plus timeStart; the defaults swing
 * between 0.9 and 1.1. SetupTimeForScale solves the same formula backwards for timeStart.
 */
namespace Tornelo.Foundation;

/// <summary>Breathes about a scale.</summary>
public sealed class SinScale : Component
{
    public const float PI2 = MathF.Tau;

    public float amplitude = 0.1f;
    public float frequency = 1;
    public float balanceValue = 1;

    float timeStart;

    /// <summary>Goes on from the current scale without a jump.</summary>
    public void SetupTimeForScale() =>
        timeStart = SineWave.AngleOf((Node.Scale - balanceValue) / amplitude) / (frequency * PI2) - Clock.GameTime;

    /// <summary>
    /// The floor of 1 keeps the offset within one second, even when frequency is 0.
    /// </summary>
    protected override void OnStart() => timeStart = Chance.Range(0, 1 / MathF.Max(frequency, 1));

    protected override void OnFrame() =>
        Node.Scale = balanceValue + amplitude * MathF.Sin((timeStart + Clock.GameTime) * frequency * PI2);
}
