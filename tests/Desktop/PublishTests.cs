/*
 * Publishes the desktop project with its own runtime into a temporary folder and runs the result
 * there as a player would. The game must log in, show a picture and leave cleanly when its window
 * is closed.
 */
using System.Diagnostics;

namespace Tornelo.Tests;

public class PublishTests
{
    [ScreenFact]
    public void The_published_folder_runs_from_anywhere_without_the_SDK()
    {
        using var folder = new TempFolder();
        using var data = new TempFolder();
        Publish(folder.Path);
        Assert.True(File.Exists(folder.File("libcoreclr.so")), "The runtime was not published with the game.");

        var start = new ProcessStartInfo(folder.File("Tornelo"), ["--data-dir", data.Path]) { WorkingDirectory = "/" };
        // Without PATH or DOTNET_ROOT the game cannot find an installed runtime through the
        // environment.
        start.Environment.Clear();
        using var desk = new Desk();
        using var game = new GameProcess(desk.Display, start);
        game.WaitUntil(() => GameProcess.HasLogged(data, "ToDay InternetTime"), "the player was logged in");
        // A blank window has few colours, so more than 100 distinct ones mean that something was
        // drawn.
        game.WaitUntil(() => desk.Look(Desk.OpenedWindow).Distinct().Count() > 100, "a picture showed");

        desk.CloseWindow();
        Assert.Equal((0, "", ""), game.WaitForExit());
        Assert.False(GameProcess.HasLogged(data, "Exception"));
    }

    static void Publish(string folder)
    {
        string[] arguments =
        [
            "publish", "src/Desktop", "--runtime", "linux-x64", "--self-contained", "--output", folder,
            "--disable-build-servers",
        ];
        using var publish = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = Path.GetDirectoryName(Assets.Shipped),
            RedirectStandardOutput = true,
        })!;
        // Output is read to its end before waiting, since a full pipe would block dotnet and
        // neither side would finish.
        var output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        Assert.True(publish.ExitCode == 0, output);
    }
}
