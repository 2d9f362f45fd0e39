using System.Diagnostics;
using Tornelo.Menu;

namespace Tornelo.Desktop;

/// <summary>
/// Logs how long the start took as the player sees it: to the first frame in the window, and to the first frame on
/// which the home screen takes a click. The bench reads these lines. With the second it logs how long each phase of
/// the start took on the main thread, as the start marked them.
/// </summary>
public sealed class StartWatch(Action<string> log)
{
    public const string FirstFrame = "First frame shown";
    public const string HomeScreen = "Home screen takes clicks";
    public const string Phases = "Start's phases (ms):";

    /// <summary>Process-wide, since the phases begin before the log exists; marked by whatever draws or steps.</summary>
    static readonly List<(string Phase, long At)> Marks = [];
    static volatile bool isOver;

    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    bool isFrameShown;
    bool isHomeScreenShown;

    /// <summary>Notes that a phase of the start has ended now, the first time only; after the home screen, nothing.</summary>
    public static void Mark(string phase)
    {
        if (isOver)
            return;

        lock (Marks)
        {
            // Called with each frame until then, so it makes no garbage.
            foreach (var mark in Marks)
            {
                if (mark.Phase == phase)
                    return;
            }

            Marks.Add((phase, Stopwatch.GetTimestamp()));
        }
    }

    /// <summary>Call once each frame is in the window.</summary>
    /// <returns>Whether this is the first frame on which the home screen takes a click, so the start is over.</returns>
    public bool Shown()
    {
        if (isHomeScreenShown)
            return false;

        if (!isFrameShown)
        {
            isFrameShown = true;
            Mark("first frame");
            Log(FirstFrame);
        }

        // Until then a tree walk a frame is nothing beside the loading.
        if (Stage.Find<MainSceneController>()?.TakesClicks == true)
        {
            isHomeScreenShown = true;
            Mark("home screen");
            Log(HomeScreen);
            LogPhases();
        }

        return isHomeScreenShown;
    }

    void Log(string what) => log($"{what} {(DateTime.Now - processStart).TotalMilliseconds:F0} ms after the start");

    /// <summary>The first phase is the runtime's, from the process's start to the first mark.</summary>
    void LogPhases()
    {
        isOver = true;
        lock (Marks)
        {
            if (Marks.Count == 0)
                return;

            var first = DateTime.Now - Stopwatch.GetElapsedTime(Marks[0].At) - processStart;
            var phases = Marks.Skip(1).Zip(Marks, (mark, before) =>
                $"{mark.Phase} {Stopwatch.GetElapsedTime(before.At, mark.At).TotalMilliseconds:F0}");
            log($"{Phases} {Marks[0].Phase} {first.TotalMilliseconds:F0}, {string.Join(", ", phases)}");
        }
    }
}
