/*
 * Plays the whole game through TestGame to check what the player is told when saving fails or a
 * file is damaged. The tests make the settings service fail, or quit the game and spoil its
 * databases in DataFolder, and then read the SaveNotice on screen. Files are spoilt while no game
 * is running, because the damage is found at the start. A notice about refused writes stays until
 * a write succeeds, whereas one about a restored or restarted file goes after
 * SaveNotice.RestoredSeconds and is not repeated at the next start.
 */
using Mirkan.Playfab;
using Quendra.Data;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Scenes;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class SaveNoticeTests
{
    [Fact]
    public void The_notice_stands_on_every_screen_while_writes_are_refused_and_goes_with_the_first_that_is_not()
    {
        using var game = TestGame.InBattle(chapter: 2, level: 2, edit: save => save.n_coin = 5000);
        var notice = game.Find<SaveNotice>();
        // The language changes after the notice has been found and before it shows, so its text
        // must be looked up when it appears.
        LocalizeManager.SetLanguage((int)LocalizeLanguage.L_05_De);
        LocalizeManager.ReLoadData();
        Assert.False(notice.IsShowing);

        game.Services.Failing = Service.Settings;
        var result = game.LoseWith(coins: 12);
        Assert.True(notice.IsShowing);
        Assert.Equal("Der Fortschritt wird nicht gespeichert", notice.title.Value);
        Assert.StartsWith("Der Datenträger ist voll. Schaffe Platz und spiel weiter", notice.text.Value);
        Assert.EndsWith(game.DataFolder, notice.text.Value);
        Assert.True(notice.card.WorldArea.Max.Y <= Theme.BannerHeight, "The notice stands in the banner's place.");

        game.Click(result.normalCollectButton);
        game.WaitForMenu();
        // The 12 coins are added to the 5000 although nothing could be written: play goes on in
        // memory.
        Assert.Equal((true, 5012), (notice.IsShowing, DataManager.nCoin));

        game.Services.Failing = Service.None;
        // Buying an upgrade causes a write, and the first one that succeeds takes the notice away.
        game.Click(game.Menu.bot.speedCard.upgradeBtn);
        game.Step();
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void A_battle_renews_the_copy_that_a_damaged_file_falls_back_on_and_the_player_is_told_its_time()
    {
        using var game = TestGame.InBattle(level: 2);
        game.LoseWith(coins: 12);
        game.Click(game.Battle.ui.gameoverPopup.normalCollectButton);
        game.WaitForMenu();
        var copied = File.GetLastWriteTimeUtc(Path.Combine(game.DataFolder, "settings.backup.db"));
        // The copy already holds the 12 coins just won, so it was renewed after the battle and not
        // only at the start.
        Assert.Equal(112, CopiedCoins(game.DataFolder));

        game.Quit();
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.db"), new string('x', 5000));
        // Read again after Quit, so that a copy written on the way out is the one whose time is
        // expected.
        copied = File.GetLastWriteTimeUtc(Path.Combine(game.DataFolder, "settings.backup.db"));
        game.Start();
        game.Step();
        var notice = game.Find<SaveNotice>();
        // The file's time is in UTC, while the notice shows the game's local time. The offset
        // comes from the game's own clock, which need not match the machine's zone.
        var local = new DateTimeOffset(copied).ToOffset(game.Time.GetLocalNow().Offset);
        Assert.True(notice.IsShowing);
        Assert.Equal("Your save was damaged", notice.title.Value);
        Assert.Equal($"The game goes on from the copy of {local:yyyy-MM-dd HH:mm}.", notice.text.Value);

        game.WaitForMenu();
        Assert.Equal(112, DataManager.nCoin);
        game.Wait(SaveNotice.RestoredSeconds);
        Assert.False(notice.IsShowing);
        game.Restart();
        game.Step();
        Assert.False(game.Find<SaveNotice>().IsShowing);
    }

    [Fact]
    public void A_save_lost_with_its_copy_is_told_as_such_with_the_folder_that_keeps_them()
    {
        using var game = TestGame.InMenu(new PreparedSave { Chapter = 2, Coins = 900 });
        game.Quit();
        foreach (var file in new[] { "settings.db", "settings.backup.db" })
        {
            using var spoilt = new Database(Path.Combine(game.DataFolder, file), durable: false, mayCreate: false);
            // Cutting the text to 300 characters leaves a sound database with a save that cannot
            // be read, unlike the garbage files in the other tests. The pattern catches each key
            // that begins with USER_DATA.
            spoilt.Script("UPDATE settings SET value = substr(value, 1, 300) WHERE key LIKE 'USER_DATA%'");
        }

        game.Start();
        // A player with a chapter 2 save would go to the menu; the intro shows that the game
        // really began anew.
        game.WaitForScene(SceneConst.S1_INTRO);
        var notice = game.Find<SaveNotice>();

        Assert.True(notice.IsShowing);
        Assert.Equal(
            "The save and its copy were both damaged, so the game starts anew. Both are kept in: " + game.DataFolder,
            notice.text.Value);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "settings.backup.damaged-1.db")));
    }

    [Fact]
    public void Boards_whose_file_is_garbage_start_again_at_once_and_the_player_is_told_once()
    {
        using var game = new TestGame();
        // Spoilt before the first start, so there is no earlier leaderboard to fall back on.
        File.WriteAllText(Path.Combine(game.DataFolder, "backend.db"), new string('x', 5000));
        game.Start(new PreparedSave { Chapter = 2 });
        game.WaitForMenu();
        var notice = game.Find<SaveNotice>();

        // The login and the server's time both depend on the backend, so the damaged file must be
        // replaced at once, or the daily reward could not be offered.
        Assert.True(PlayfabLogin.IsAvailable && TimeUtils.ToDayInternetTimeLoaded, "The daily reward waits.");
        Assert.True(notice.IsShowing);
        Assert.Equal("The leaderboard starts again", notice.title.Value);
        Assert.EndsWith("The old file is kept in: " + game.DataFolder, notice.text.Value);
        game.Wait(SaveNotice.RestoredSeconds);
        Assert.False(notice.IsShowing);

        game.Restart();
        game.WaitForMenu();
        Assert.False(game.Find<SaveNotice>().IsShowing);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "backend.damaged-1.db")));
    }

    /// <summary>
    /// Reads the coins straight from the copy, past the running game. Single throws unless exactly
    /// one row holds the save.
    /// </summary>
    static int CopiedCoins(string folder)
    {
        using var copy = new Database(Path.Combine(folder, "settings.backup.db"), durable: false, mayCreate: false);
        var save = copy.Query(
            "SELECT value FROM settings WHERE key = ?1", row => row.GetString(0), DataManager.USER_DATA_KEY);
        return Json.Read<UserData>(save.Single())!.n_coin;
    }
}
