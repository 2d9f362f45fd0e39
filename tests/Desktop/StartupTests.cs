/*
 * Starts the game as a separate process and checks what it answers, refuses and writes on the way
 * to its home screen. Refusals go through AssertRefused, which waits for the process to end by
 * itself. The tests that need a screen open a Desk and pass its display on; a null display starts
 * the game without one.
 */
using Tornelo.Desktop;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class StartupTests : IDisposable
{
    readonly TempFolder folder = new();

    string DataFolder => folder.File("data");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.")]
    public void Questions_are_answered_without_a_display(string option, string answer)
    {
        using var game = new GameProcess(display: null, option);
        var (code, output, errors) = game.WaitForExit();
        Assert.Equal((0, ""), (code, errors));
        Assert.Contains(answer, output);
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--seed many", "many")]
    [InlineData("--seed", "--seed")]
    public void A_wrong_option_is_refused(string options, string named)
    {
        // There is no display either, yet the error must name the option, so options have to be
        // checked first. Splitting at the space turns "--seed many" into two arguments.
        AssertRefused(named, display: null, ["--data-dir", DataFolder, .. options.Split(' ')]);
        Assert.False(Path.Exists(DataFolder));
    }

    [ScreenFact]
    public void Without_a_display_or_OpenGL_nothing_is_written()
    {
        // Starts the screen with its GLX extension off, so a display is there but OpenGL is not.
        using var desk = new Desk("-extension", "GLX");
        AssertRefused("no display", display: null, "--data-dir", DataFolder);
        AssertRefused("OpenGL 3.3", desk.Display, "--data-dir", DataFolder);
        // Both refusals have to come before the data folder is created.
        Assert.False(Path.Exists(DataFolder));
    }

    [ScreenFact]
    public void An_unwritable_data_folder_is_refused()
    {
        using var desk = new Desk();
        // A file at this path keeps the game from making a folder there.
        File.WriteAllText(DataFolder, "a file");
        AssertRefused("cannot be written", desk.Display, "--data-dir", DataFolder);

        // Not even root can write here.
        AssertRefused("cannot be written", desk.Display, "--data-dir", "/proc");
    }

    [ScreenFact]
    public void A_data_folder_serves_one_game_at_a_time_and_is_free_again_after_a_crash()
    {
        using var desk = new Desk();
        using (var first = new GameProcess(desk.Display, "--data-dir", DataFolder))
        {
            first.WaitUntil(() => desk.Window != "", "the window opened");
            // The second process must give way while the first still holds the folder, and the
            // first must not be disturbed by it.
            AssertRefused("already running", desk.Display, "--data-dir", DataFolder);
            Assert.True(first.IsRunning);
        }

        // The old window has to be gone first, or the wait below could take it for the new one.
        Assert.True(SpinWait.SpinUntil(() => desk.Window == "", GameProcess.Patience), "The old window stayed.");
        using var next = new GameProcess(desk.Display, "--data-dir", DataFolder);
        next.WaitUntil(() => desk.Window != "", "the window opened again");
    }

    [ScreenFact]
    public void The_home_screen_takes_a_click_on_the_frame_that_the_log_names()
    {
        using var desk = new Desk();
        var player = new DeskPlayer(desk);
        using var data = new TempFolder();
        // The save has to be in place before the game starts, as Write needs a folder that no game
        // is using.
        StoredSave.Write(data, new PreparedSave { Chapter = 2 });

        // The survival guide would take the click for itself.
        File.WriteAllText(data.File("remote.json"), """{ "Survival_Control": { "guide": false } }""");
        using var game = new GameProcess(desk.Display, "--data-dir", data.Path);
        game.WaitUntil(() => GameProcess.HasLogged(data, StartWatch.HomeScreen), "the home screen took clicks");
        // Clicks as soon as the log line is seen, without a pause: the game must already take
        // clicks when it writes that line.
        player.Click(GameDriver.Field);
        var soon = TimeSpan.FromSeconds(5);
        game.WaitUntil(() => GameProcess.HasLogged(data, "Enough energy to start battle"), "a battle began", soon);
    }

    /// <summary>
    /// A refusal means exit code 1, nothing on standard output and exactly one line of errors that
    /// contains the reason. A stack trace would fail for having more lines.
    /// </summary>
    static void AssertRefused(string reason, string? display, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        var (code, output, errors) = game.WaitForExit();
        Assert.Equal((1, ""), (code, output));
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
