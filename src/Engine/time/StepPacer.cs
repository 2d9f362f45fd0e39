namespace Tornelo.Engine;

/// <summary>Turns the time between drawn frames into exactly 60 steps a second, whatever the display's rate.</summary>
public sealed class StepPacer
{
    const int MostStepsPerFrame = 5;

    // In steps. Starting half-way keeps the jitter of a 60 Hz display from alternating 0 and 2 steps a frame.
    double owed = 0.5;

    public int StepsDue(double elapsedSeconds)
    {
        owed += elapsedSeconds * Clock.StepsPerSecond;
        var due = (int)Math.Min(owed, int.MaxValue);
        owed -= due;
        return Math.Min(due, MostStepsPerFrame);
    }
}
