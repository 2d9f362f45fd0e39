using Microsoft.Data.Sqlite;
using Quendra.Data;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Services;

namespace Tornelo.Tests;

public class FirstGameTests
{
    /// <summary>
    /// A battle in real time, on a slow machine, and a second one when the first brought too few coins.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    [ScreenFact]
    public void A_new_player_fights_collects_and_upgrades_by_mouse_and_finds_it_kept_at_the_next_start()
    {
        var upgradeButtons = UpgradeButtons();
        using var desk = new Desk();
        using var data = new TempFolder();
        using (var platform = LocalPlatform.Open(new(data.Path, Assets.Shipped, TimeProvider.System, new())))
        {
            platform.Services.Settings.SetInt(DataManager.INTRO_KEY, 1);
            platform.Services.Settings.Flush();
        }

        Play(until: "tutorial need show", game =>
        {
            game.WaitUntil(() => Fight(desk, data), "a battle ended", Patience);
            game.WaitUntil(() => ClickOn(desk, data, upgradeButtons), "the guide was done", Patience);
        });
        var left = Saved(data);
        Assert.True(left.highScore > 0, "No score was kept.");
        Assert.True(left.usingCannonData.speed_lvl > 1, "No upgrade was bought.");

        // Only a player who is past the guide is greeted with this line.
        Play(until: "tutorial done", _ => { });
        Assert.Equal(Progress(left), Progress(Saved(data)));

        void Play(string until, Action<GameProcess> play)
        {
            using var game = new GameProcess(desk.Display, "--data-dir", data.Path, "--seed", "1");
            game.WaitUntil(() => desk.Window != "" && GameProcess.HasLogged(data, until), "the menu showed");
            play(game);
            desk.CloseWindow();
            Assert.Equal((0, "", ""), game.WaitForExit());
        }
    }

    /// <summary>One sweep of the field; answers whether the result is showing.</summary>
    static bool Fight(Desk desk, TempFolder data)
    {
        var sweep = Enumerable.Range(0, 40)
            .Select(step => GameDriver.Field + new Vector2(250 * MathF.Sin(step * MathF.Tau / 40), 0))
            .Select(point => $"{MoveTo(point)} sleep 0.07");
        desk.Xdotool($"{MoveTo(GameDriver.Field)} mousedown 1 {string.Join(' ', sweep)} mouseup 1");
        if (GameProcess.HasLogged(data, "progress save me"))
            Click(desk, Answers());
        return GameProcess.HasLogged(data, "GameOver: show popup");
    }

    /// <summary>Clicks wherever a way on may be; answers whether the guide is done.</summary>
    static bool ClickOn(Desk desk, TempFolder data, Vector2[] upgradeButtons)
    {
        if (GameProcess.HasLogged(data, "Start upgrade tutorial"))
        {
            Click(desk, upgradeButtons);
        }
        else
        {
            Click(desk, Answers());
            Fight(desk, data);
        }
        return Saved(data).tutorialData.is_guide_uprade_completed;
    }

    /// <summary>Down the middle of the screen, where the buttons of the revive offer and the result stand.</summary>
    static IEnumerable<Vector2> Answers() =>
        Enumerable.Range(0, 7).Select(row => GameDriver.Field - new Vector2(0, 50 * row));

    static void Click(Desk desk, IEnumerable<Vector2> points) =>
        desk.Xdotool(string.Join(' ', points.Select(point => $"{MoveTo(point)} sleep 0.05 click 1 sleep 0.05")));

    static string MoveTo(Vector2 onScreen)
    {
        var onDesk = Desk.OpenedWindow.At(new Vector2(onScreen.X, Display.Height - onScreen.Y) / Display.Size);
        return $"mousemove {(int)onDesk.X} {(int)onDesk.Y}";
    }

    static Vector2[] UpgradeButtons()
    {
        using var game = TestGame.InMenu();
        return [.. new[] { game.Menu.bot.speedCard, game.Menu.bot.powerCard }.Select(card => card.upgradeBtn.Node.XY)];
    }

    static UserData Saved(TempFolder data)
    {
        using var database =
            new SqliteConnection($"Data Source={data.File("settings.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query =
            new SqliteCommand($"SELECT value FROM settings WHERE key = '{DataManager.USER_DATA_KEY}'", database);
        return Json.Read<UserData>((string)query.ExecuteScalar()!)!;
    }

    static string Progress(UserData save) =>
        $"{save.nCoin} {save.highScore} {Json.Write(save.usingCannonData)} {Json.Write(save.fightingArenaData)}";
}
