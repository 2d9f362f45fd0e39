using System.Diagnostics;
using Tornelo.Foundation;

namespace Tornelo.Pilot;

/// <summary>
/// A game that hurries through its scenes, but changes between them as in the player's window: paced by the wall
/// clock, and with every frame drawn.
/// </summary>
sealed class SceneChangeMeter(FrameMeter frames) : GameDriver
{
    /// <summary>Often enough that a scene's art has been loaded by the time it is left.</summary>
    const int StepsPerHurriedFrame = Clock.StepsPerSecond;

    readonly StepPacer pacer = new();
    readonly Stopwatch changing = new();
    TimeSpan lastPaced;
    int stepsDue;
    int hurriedSteps;

    /// <summary>Each finished change, with the seconds that it took beyond its fades.</summary>
    public List<(string Scene, double Seconds)> Changes { get; } = [];

    public override void Step()
    {
        base.Step();
        if (IsChangingScene)
        {
            changing.Start();
            KeepPace();
        }
        else if (changing.IsRunning)
        {
            Changes.Add((Scene, changing.Elapsed.TotalSeconds - GameLoadManager.Required.sceneLoadManager.FadeSeconds));
            changing.Reset();
            (lastPaced, stepsDue) = (default, 0);
        }
        else if (hurriedSteps++ % StepsPerHurriedFrame == 0)
        {
            frames.Draw(Stage);
        }
    }

    void KeepPace()
    {
        if (--stepsDue > 0)
            return;
        frames.Draw(Stage);
        while (stepsDue <= 0)
        {
            Thread.Sleep(1);
            var now = changing.Elapsed;
            stepsDue = pacer.StepsDue((now - lastPaced).TotalSeconds);
            lastPaced = now;
        }
    }
}
