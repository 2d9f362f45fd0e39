/*
 * Runs the game as a process of its own on a desk's display and judges it from outside, by the
 * colours in its window, its log, its exit code and the settings it leaves behind. Each such test
 * writes a save into a temporary folder first, starts the game on that folder, and waits for a
 * sign of progress before it acts. TitlePicture draws the same opening inside the test process,
 * for Likeness to compare with the window. The letterbox arithmetic is tested without a process.
 */
using Quendra.Data;
using Quendra.Localize;
using SkiaSharp;
using Tornelo.Desktop;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Services;

namespace Tornelo.Tests;

public class WindowTests
{
    /// <summary>The notice about its gems holds the first scene still, so that no picture can be missed.</summary>
    static readonly PreparedSave OldSave =
        new() { Language = LocalizeLanguage.L_01_English, Edit = save => save.saved_data_version = 0 };

    [ScreenFact]
    public void The_window_shows_the_curtain_survives_a_resize_and_Escape_pauses_and_closes_cleanly()
    {
        var curtain = TitlePicture();
        using var desk = new Desk();
        using var data = new TempFolder();
        StoredSave.Write(data, OldSave);
        using var game = new GameProcess(desk.Display, "--data-dir", data.Path);

        // More than 85% of the sampled points must nearly match, which leaves room for small
        // differences between the two renderings.
        game.WaitUntil(() => Likeness(curtain, desk.Look(Desk.OpenedWindow)) > 0.85, "the curtain showed");

        desk.Xdotool($"windowmove {desk.Window} 0 0 windowsize {desk.Window} 900 480 key Escape");
        // The picture is 720 by 1280, so at a height of 480 it is 270 wide and leaves (900 - 270)
        // / 2 = 315 on either side. Each area stays a pixel or so clear of the seams, where
        // colours may blend.
        game.WaitUntil(
            () => IsBar(new(new(0, 0), new(314, 480)))
                && IsBar(new(new(586, 0), new(900, 480)))
                && desk.Look(new(new(315, 0), new(585, 480))).Distinct().Count() > 20,
            "the game stood between two bars");

        // At depth 0 the search finds only the root window, whose name any pattern matches; giving
        // it the focus takes the focus from the game.
        desk.Xdotool($"windowfocus {desk.Xdotool("search --maxdepth 0 --name ^")}");
        game.WaitUntil(() => Logged("from pause True"), "the game paused");
        desk.Xdotool($"windowfocus {desk.Window}");
        game.WaitUntil(() => Logged("from pause False"), "the game went on");

        desk.CloseWindow();
        Assert.Equal((0, "", ""), game.WaitForExit());
        Assert.True(Logged("when exit game"), "The services' end steps did not run.");

        // One single colour, and not black, so that an area nobody has painted does not pass for a
        // bar.
        bool IsBar(Area area) => desk.Look(area).Distinct().ToList() is [var only] && only != SKColors.Black;

        bool Logged(string text) => GameProcess.HasLogged(data, text);
    }

    [ScreenTheory]
    [InlineData("destroyed", "The window was taken away")]
    [InlineData("display ended", "The display is gone")]
    public void A_window_taken_away_from_outside_ends_the_game_as_a_closed_one_does(string how, string logged)
    {
        using var desk = new Desk();
        using var data = new TempFolder();
        StoredSave.Write(data, new PreparedSave { Chapter = 2, Coins = 1234 });
        using var game = new GameProcess(desk.Display, "--data-dir", data.Path);
        game.WaitUntil(() => GameProcess.HasLogged(data, StartWatch.HomeScreen), "the home screen showed");
        // With the copy gone, the one read at the end must have been written after this point.
        File.Delete(data.File("settings.backup.db"));

        if (how == "destroyed")
            desk.Xdotool($"windowclose {desk.Window}");
        else
            desk.EndDisplay();

        var (code, _, errors) = game.WaitForExit();
        Assert.Equal((0, ""), (code, errors));
        Assert.True(GameProcess.HasLogged(data, logged), "The log does not say how the game ended.");
        Assert.True(GameProcess.HasLogged(data, "when exit game"), "The services' end steps did not run.");
        using var copy = new Database(data.File("settings.backup.db"), durable: false, mayCreate: false);
        var saved = copy.Query(
            "SELECT value FROM settings WHERE key = ?1", row => row.GetString(0), DataManager.USER_DATA_KEY);
        Assert.Equal(1234, Json.Read<UserData>(saved.Single())!.n_coin);
    }

    /// <summary>
    /// In a window of 1000 by 640 the scale is 0.5 and the bars are 320 wide, so x = -40 gives (-40
    /// - 320) / 0.5 = -720: points outside are not clamped. The last case has its bars above and
    /// below, each 180 high.
    /// </summary>
    [Theory]
    [InlineData(1000, 640, 320, 0, 0, 0)]
    [InlineData(1000, 640, 680, 640, 720, 1280)]
    [InlineData(1000, 640, -40, 320, -720, 640)]
    [InlineData(360, 1000, 180, 180, 360, 0)]
    public void The_pointer_is_placed_on_the_screen_between_the_bars_and_beyond_it_outside(
        int width, int height, float windowX, float windowY, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), Letterbox.In(width, height).ToScreen(new(windowX, windowY)));

    static List<SKColor> TitlePicture()
    {
        using var game = new TestGame();
        game.Start(OldSave);
        game.Wait(1);
        // The frame is put together on the studio's thread, while this one waits in Use and so
        // cannot step the game meanwhile.
        using var picture = Studio.Use(photographer => photographer.Take(Frame.Of(game.Stage, new())));
        var colours = Desk.Sample(Display.Bounds, picture.GetPixel);
        // A blank reference would make the comparison with the window worthless.
        Assert.True(colours.Distinct().Count() > 100, "The title picture is blank.");
        return colours;
    }

    /// <summary>The share of points that have nearly the same colour.</summary>
    static double Likeness(List<SKColor> first, List<SKColor> second) => first
        .Zip(second, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue))
        .Average(difference => difference < 24 ? 1 : 0);
}
