using System.Diagnostics;
using Tornelo.Menu;

namespace Tornelo.Desktop;

/// <summary>
/// Logs how long the start took as the player sees it: to the first frame in the window, and to the first frame on
/// which the home screen takes a click. The bench reads these lines.
/// </summary>
public sealed class StartWatch(Action<string> log)
{
    public const string FirstFrame = "First frame shown";
    public const string HomeScreen = "Home screen takes clicks";

    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    bool isFrameShown;
    bool isHomeScreenShown;

    /// <summary>Call once each frame is in the window.</summary>
    /// <returns>Whether this is the first frame on which the home screen takes a click, so the start is over.</returns>
    public bool Shown()
    {
        if (isHomeScreenShown)
            return false;

        if (!isFrameShown)
        {
            isFrameShown = true;
            Log(FirstFrame);
        }

        // Until then a tree walk a frame is nothing beside the loading.
        if (Stage.Find<MainSceneController>()?.TakesClicks == true)
        {
            isHomeScreenShown = true;
            Log(HomeScreen);
        }

        return isHomeScreenShown;
    }

    void Log(string what) => log($"{what} {(DateTime.Now - processStart).TotalMilliseconds:F0} ms after the start");
}
