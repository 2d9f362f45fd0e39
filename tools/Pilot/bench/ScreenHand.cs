using System.Diagnostics;
using System.Globalization;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>
/// Touches another process's window on the X display as a person's hand would, through xdotool: presses, moves and
/// releases the pointer. Positions are the game's screen pixels from the bottom left.
/// </summary>
sealed class ScreenHand
{
    const string Tool = "xdotool";

    readonly string window;
    readonly Letterbox box;

    ScreenHand(string window, Letterbox box) => (this.window, this.box) = (window, box);

    /// <summary>Waits until the process shows a window.</summary>
    public static ScreenHand Of(int process)
    {
        var window = Run("search", "--sync", "--onlyvisible", "--pid", $"{process}").Split('\n')[0].Trim();
        var geometry = Run("getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new ScreenHand(window, Letterbox.In(geometry["WIDTH"], geometry["HEIGHT"]));
    }

    public void Press(Vector2 position)
    {
        MoveTo(position);
        Run("mousedown", "1");
    }

    public void MoveTo(Vector2 position)
    {
        var inWindow = new Vector2(box.Left, box.Top)
            + new Vector2(position.X, Display.Height - position.Y) * box.Scale;
        Run("mousemove", "--window", window, $"{(int)inWindow.X}", $"{(int)inWindow.Y}");
    }

    public void Release() => Run("mouseup", "1");

    static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var tool = Process.Start(start)
            ?? throw new InvalidOperationException($"{Tool} cannot be started");
        var output = tool.StandardOutput.ReadToEnd();
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{Tool} {string.Join(' ', arguments)} failed: {errors}");
    }
}
