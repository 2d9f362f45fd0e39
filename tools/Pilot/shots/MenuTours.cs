/*
 * Brings the game to its menu windows, prompts and notices and photographs them, one tour for each
 * entry of All. Each tour begins from a save of its own, then reaches its screens through clicks,
 * battles, failing services or damaged files. The steps inside a tour build on one another: what a
 * window shows follows from what was clicked, fought or stored before it, so moving a step can
 * change the later pictures.
 */
using Mirkan.Playfab;
using Tornelo.BaseData;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.Menu;
using Tornelo.Online;

namespace Tornelo.Pilot;

/// <summary>The home screen, what greets the player there, and every window that opens from it.</summary>
static class MenuTours
{
    /// <summary>
    /// The save that several tours start from. Those that need another state derive a copy with
    /// "with", so a number changed here shows in the pictures of all of them.
    /// </summary>
    static readonly PreparedSave Regular = new()
    {
        Chapter = 3,
        Level = 3,
        Coins = 12_480,
        Gems = 85,
        Energy = 42,
        OfflineCoins = 140,
    };

    /// <summary>
    /// The names are matched by prefix when tours are chosen, so menu_update also takes
    /// menu_update_forced, and menu_veteran also takes menu_veteran_battle.
    /// </summary>
    public static IEnumerable<Tour> All =>
    [
        new("menu_guide", Guide),
        new("menu_windows", Windows),
        new("menu_leaderboard", Leaderboard),
        new("menu_veteran", Veteran),
        new("menu_veteran_battle", VeteranInBattle),
        new("menu_rate", RatePrompt),
        new("menu_migration", Migration),
        new("menu_notices", Notices),
        new("menu_update", game => Update(game, "menu_update", forced: false)),
        new("menu_update_forced", game => Update(game, "menu_update_forced", forced: true)),
    ];

    static void Guide(Sitting game)
    {
        game.Begin(new() { GuideDone = false }, rated: false);
        // Catches the change of scene as it begins; the short delay of the next picture, a quarter
        // of a second instead of the usual one, is there to find the loading screen still up.
        game.WaitUntil(() => game.IsChangingScene);
        game.Shoot("loading", after: 0.25f);
        game.WaitForMenu();
        game.Shoot("menu_first_battle");
        game.ShootWhenOpen<InGameGameoverPopup>("result_first", BattleTours.ResultSeconds);
        // FightUntil starts another battle whenever it comes home and the condition does not hold
        // yet, so the guide may take more than one battle to appear.
        game.FightUntil(() => game.Shows<MenuUpgradeTutorial>());
        game.Shoot("menu_guide_speed");
        game.FightUntil(() => game.Menu.upgradeTutorial.guideUpgradePower.IsActive);
        game.Shoot("menu_guide_power");
        game.Navigator.GoHome();
        game.Shoot("menu_beginner");
    }

    static void Windows(Sitting game)
    {
        // The survival count is set to one here, while Leaderboard starts from the same save
        // without it and photographs the survival guide.
        game.Begin(Regular with { DailyRewardDue = true, Edit = save => save.tracking_data.n_enter_survival = 1 });
        game.ShootWhenOpen<MenuDailyRewardPopup>("menu_daily_reward");
        game.Navigator.GoHome();
        game.Shoot("menu_home", after: 3);
        game.ShootBehind(menu => menu.statusBar.settingBtn, "menu_settings");
        // The language button sits inside the settings, so it is clicked directly: ShootBehind
        // would first go home and leave that window.
        game.Click(game.Menu.statusBar.settingPopup.languageBtn);
        game.Shoot("menu_language");
        game.ShootBehind(menu => menu.statusBar.arenaBtn, "menu_chapters");
        game.Scroll(Display.Size / 2, -1);
        game.Shoot("menu_chapter_locked");
        game.ShootBehind(menu => menu.statusBar.cannonBtn, "menu_cannons");
        game.Scroll(Display.Size / 2, -2);
        game.Shoot("menu_cannon_locked");
        game.ShootBehind(menu => menu.statusBar.shopBtn, "menu_shop");
        game.ShootBehind(menu => menu.statusBar.energyState.buyEnergyBtn, "menu_energy");
        game.ShootBehind(menu => menu.centerUI.offEarningUpdater.collectButton, "menu_offline_coins", after: 5);
        game.ShootBehind(menu => menu.centerUI.luckyWheelBtn.button, "menu_lucky_wheel");
    }

    static void Leaderboard(Sitting game)
    {
        game.Begin(Regular);
        game.WaitForMenu();
        game.Shoot("menu_guide_survival");
        game.ShootBehind(menu => menu.centerUI.leaderboardButton, "leaderboard_name_asked");
        // Declining to give a name leads on to the boards, which are photographed before any rival
        // has been entered.
        game.Click(game.Find<PlayfabTypeNameUI>().cancelButton);
        game.Shoot("leaderboard_empty");
        game.Navigator.GoHome();

        Rivals.Enter(game);
        game.FightUntil(game.Shows<InGameGameoverPopup>);
        game.Navigator.GoHome();

        // The boards are read once a run.
        game.Restart();
        game.Navigator.GoHome();
        game.Click(game.Menu.centerUI.leaderboardButton);
        game.Wait(1);
        var boards = game.Find<PlayfabLeaderboardUI>();
        // The name dialog may already have opened with the boards; only if it has not does the
        // edit button open it.
        if (!game.Shows<PlayfabTypeNameUI>())
            game.Click(boards.editNameButton);
        game.Wait(1);
        var dialog = game.Find<PlayfabTypeNameUI>();
        game.Tap(dialog.inputField.Rect.WorldArea.Centre);
        game.Type("Pilot");
        game.Shoot("leaderboard_name");
        // The dialog has two confirming buttons, and the click goes to the one that is active.
        game.Click(dialog.okButton.Node.IsActive ? dialog.okButton : dialog.okButton_2);
        game.Shoot("leaderboard");
        game.Click(boards.dropDown.Opener);
        game.Shoot("leaderboard_boards");
    }

    /// <summary>The longest numbers that a player is likely to see.</summary>
    static void Veteran(Sitting game)
    {
        game.Begin(new() { Chapter = 8, Level = 7, Coins = 1_234_567, Gems = 12_345, PowerLevel = 200 });
        game.Navigator.GoHome();
        game.Shoot("menu_veteran");
        game.ShootBehind(menu => menu.statusBar.shopBtn, "menu_veteran_shop");
    }

    /// <summary>
    /// The same purse in battle. A cannon of level 200 clears the story's last levels before three balls are up, so here
    /// the veteran fights with the arms usual for the level.
    /// </summary>
    static void VeteranInBattle(Sitting game)
    {
        game.Begin(ChapterTours.WellArmed(8, 7) with { Coins = 1_234_567, Gems = 12_345 });
        game.ShootInAction("battle_veteran", ChapterTours.IsLively);
    }

    /// <summary>
    /// Begins unrated, so that the prompt can still come up. ShootWhenOpen plays on until it does
    /// and returns it, ready for the click on a star.
    /// </summary>
    static void RatePrompt(Sitting game)
    {
        game.Begin(new() { Chapter = 1 }, rated: false);
        var prompt = game.ShootWhenOpen<RateAppPopup>("menu_rate");
        // Counts from the end: of five stars this would be the fourth.
        game.Click(prompt.listStars[^2]);
        game.Shoot("menu_rate_chosen");
    }

    /// <summary>
    /// Progress that cannot be stored, on the home screen and in battle; a save taken from its copy; boards begun again;
    /// and a save lost with its copy, which begins the game anew.
    /// </summary>
    static void Notices(Sitting game)
    {
        game.Begin(Regular);
        game.Navigator.GoHome();
        // Storing fails only from here on, after the home screen is reached, so the upgrade bought
        // next is the progress that cannot be kept.
        game.Services.Failing = Service.Settings;
        game.Click(game.Menu.bot.speedCard.upgradeBtn);
        game.Shoot("notice_unsaved");
        // Seen from the battle's own height, not while the view still comes down from the menu's.
        game.ShootInAction("notice_unsaved_battle", () => ChapterTours.IsLively() && WorldCam.Instance is { OnBattle: true });
        // Storing works again before the game quits, so the next start meets only the damage done
        // to the file.
        game.Services.Failing = Service.None;
        game.Quit();
        // The file is overwritten between Quit and Start, while no game is running on it. Only the
        // main save is damaged, which leaves its copy to restore from.
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.db"), "damaged");
        game.Start();
        game.Navigator.GoHome();
        game.Shoot("notice_restored", after: 1);

        game.Quit();
        // The boards live in a database apart from the settings, so this damage leaves the
        // player's progress alone and the home screen can be reached as before.
        File.WriteAllText(Path.Combine(game.DataFolder, "backend.db"), "damaged");
        game.Start();
        game.Navigator.GoHome();
        game.Shoot("notice_boards_renewed", after: 1);

        game.Quit();
        // With the save and its copy both damaged there is nothing to restore. The game begins
        // anew, so the tour waits for the intro instead of going home.
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.db"), "damaged");
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.backup.db"), "damaged");
        game.Start();
        game.WaitForScene(SceneConst.S1_INTRO);
        game.Shoot("notice_both_damaged", after: 1);
    }

    static void Migration(Sitting game)
    {
        game.Begin(Regular with { Edit = save => save.saved_data_version = 0 });
        game.ShootWhenOpen<FirstLoadUpdateGemPopup>("migration", after: 2);
    }

    static void Update(Sitting game, string name, bool forced)
    {
        // The remote value has to be in place before Begin starts the game. No int is greater than
        // int.MaxValue, so the announced version cannot be older than the running one; the two
        // tours differ only in whether the update is forced.
        game.Services.RemoteValues["Maintain_Data"] = Json.Write(new AppBaseData
        {
            appVersionData = new() { android = new() { version_number = int.MaxValue, is_force_update = forced } },
        });
        game.Begin(new());
        game.ShootWhenOpen<UpdateGamePopup>(name);
    }
}
