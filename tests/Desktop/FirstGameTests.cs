using Tornelo.GameData;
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
        using var desk = new Desk();
        var player = new DeskPlayer(desk);
        using var data = new TempFolder();
        using (var platform = LocalPlatform.Open(new(data.Path, Assets.Shipped, TimeProvider.System, new())))
        {
            platform.Services.Settings.SetInt(DataManager.INTRO_KEY, 1);
            platform.Services.Settings.Flush();
        }

        Play(until: "tutorial need show", game =>
        {
            game.WaitUntil(() => Fight(player, data), "a battle ended", Patience);
            game.WaitUntil(() => ClickOn(player, data), "the guide was done", Patience);
        });
        var left = StoredSave.Read(data);
        Assert.True(left.highScore > 0, "No score was kept.");
        Assert.True(left.usingCannonData.speed_lvl > 1, "No upgrade was bought.");

        // Only a player who is past the guide is greeted with this line.
        Play(until: "tutorial done", _ => { });
        Assert.Equal(left.Progress(), StoredSave.Read(data).Progress());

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
    static bool Fight(DeskPlayer player, TempFolder data)
    {
        player.Sweep();
        if (GameProcess.HasLogged(data, "progress save me"))
            player.ClickAnswers();
        return GameProcess.HasLogged(data, "GameOver: show popup");
    }

    /// <summary>Clicks wherever a way on may be; answers whether the guide is done.</summary>
    static bool ClickOn(DeskPlayer player, TempFolder data)
    {
        if (GameProcess.HasLogged(data, "Start upgrade tutorial"))
        {
            player.ClickUpgrades();
        }
        else
        {
            player.ClickAnswers();
            Fight(player, data);
        }

        return StoredSave.Read(data).tutorialData.is_guide_uprade_completed;
    }
}
