/*
 * Plays the real game through its harness, with a Navigator or a Campaign pressing the buttons as
 * a player would. The tests check the outcome in the save data, in the analytics file or in the
 * state of the whole scene. They cover failing services, the first battle with its guide,
 * repeatability from a seed, and the way back to the menu.
 */
using System.Text.Json.Nodes;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class CampaignTests
{
    public static TheoryData<Service> EachService =>
        [.. Enum.GetValues<Service>().Where(service => service != Service.None)];

    [Theory]
    [MemberData(nameof(EachService))]
    public void The_first_chapter_can_be_finished_whichever_service_fails(Service failing)
    {
        using var game = new TestGame();
        // Set before the start, so that the service already fails while the game starts up.
        game.Services.Failing = failing;
        game.Start(new PreparedSave { GuideDone = false });

        Assert.True(new Campaign(game) { Navigator = { WatchesVideos = true } }.Play(lastChapter: 1));
        Assert.Equal(1, DataManager.fightingArenaData.arena_id);
    }

    [Fact]
    public void A_first_battle_pays_for_the_guide_and_leaves_its_events_in_the_analytics_file()
    {
        using var game = TestGame.Started();
        var navigator = new Navigator(game);
        navigator.StartBattle();
        navigator.GoHome();
        // Two upgrades of speed and one of power, each from level 1, give 3 and 2; the three
        // Upgrade events at the end of the list below are the same purchases.
        Assert.Equal((3, 2), (DataManager.usingCannonData.speed_lvl, DataManager.usingCannonData.power_lvl));
        game.Quit();

        // Turns each JSON line into the event's name and its parameters, such as "Play_User_New
        // {}".
        var events = File.ReadLines(Path.Combine(game.DataFolder, "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => $"{line["event"]} {line["parameters"]!.ToJsonString()}")
            .ToList();

        // A person is hit now and then even in the first battle, and takes the revive that it gives for nothing.
        var revived = events.Contains("UseFreeRevive {}");
        // The battle may go either way: a revive adds one event and turns the result from
        // "win_well" into "win_revive". All other events stay the same.
        var ending = revived
            ? """
              UseFreeRevive {}
              Play_Result {"chapter":"chapter_00_win","chapter_00":"level_01_win_revive"}
              """
            : """
              Play_Result {"chapter":"chapter_00_win","chapter_00":"level_01_win_well"}
              """;
        // Compared as one text, so an extra, missing or reordered event fails too.
        Assert.Equal(
            $$"""
            OpenGame_NewUser {}
            login {}
            Service_load {"load_result":"Onl_Firebase_loaded"}
            Play_User_New {}
            Play {"chapter_00":"level_01","play_mode":"direct_to_end","network_state":"Onl"}
            Track_Play_Day_0 {}
            Track_Threshold_Play_In_30_Days {}
            Track_Threshold_Play_In_28_Days {}
            Track_Threshold_Play_In_14_Days {}
            Track_Threshold_Play_In_7_Days {}
            UserPlay_L_01_English {}
            {{ending}}
            Upgrade {"type_upgrade":"Speed"}
            Upgrade {"type_upgrade":"Speed"}
            Upgrade {"type_upgrade":"Power"}
            """,
            string.Join('\n', events));
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_game_after_ten_thousand_steps()
    {
        var first = StateAfterPlaying(seed: 7);

        Assert.Equal(first, StateAfterPlaying(seed: 7));
        // Another seed must lead elsewhere; otherwise the equality above would also hold for a
        // state that never changes.
        Assert.NotEqual(first, StateAfterPlaying(seed: 8));
    }

    [Fact]
    public void The_pilot_finds_its_way_home_from_every_window_of_the_menu_and_from_both_kinds_of_battle()
    {
        using var game = TestGame.InMenu(new() { Chapter = 3, OfflineCoins = 150, Energy = 0 });
        var navigator = new Navigator(game) { LeavesBattles = true };
        var (bar, centre) = (game.Menu.statusBar, game.Menu.centerUI);
        Button[] openers =
        [
            bar.settingBtn, bar.arenaBtn, bar.cannonBtn, bar.shopBtn, centre.leaderboardButton,
            centre.luckyWheelBtn.button!, centre.offEarningUpdater.collectButton, centre.survivalButton.button!,
        ];
        // Each click needs the menu in front, so a window that GoHome failed to close would also
        // spoil the next round.
        foreach (var opener in openers)
        {
            game.Click(opener);
            navigator.GoHome(seconds: 15);
        }

        var battle = navigator.StartBattle();
        navigator.GoHome(seconds: 15);
        Assert.False(battle.Exists());
        // The battle was left and not won, so the save still stands at level 1.
        Assert.Equal(1, DataManager.fightingArenaData.level_id);
    }

    /// <summary>The save, and where every object of the running game stands.</summary>
    static List<string> StateAfterPlaying(int seed)
    {
        const int Steps = 10_000;
        using var game = new TestGame { Seed = seed };
        game.Start(new PreparedSave { Chapter = 7 });
        var navigator = new Navigator(game) { WatchesVideos = true };
        // Seconds times steps per second gives the steps played. The inner wait also ends at the
        // limit, so the run can stop in the middle of a battle, where many objects are on the
        // move.
        while (game.SecondsPlayed * Clock.StepsPerSecond < Steps)
        {
            var battle = navigator.StartBattle();
            navigator.Until(() => battle.IsOnFinalPhase || game.SecondsPlayed * Clock.StepsPerSecond >= Steps, 300);
        }

        // One line for the save and one for each node, in tree order, so a difference in order,
        // activity or position shows as well.
        return
        [
            Platform.Settings.GetString(DataManager.USER_DATA_KEY, ""),
            .. game.Stage.Roots.SelectMany(root => root.Tree())
                .Select(node => $"{node} {node.IsActive} {node.Position}"),
        ];
    }
}
