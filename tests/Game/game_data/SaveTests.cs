/*
 * Starts the game on fresh, partial or spoiled saves and checks what it loads, stores and logs. A
 * test puts a save in place with rig.Start or rig.StartWith, may close and reopen the game with
 * rig.Restart, and then compares the static DataManager with rig.Stored, rig.Log and
 * Platform.Settings.Recovery. Damage comes at two depths: a bad value inside the save is mended or
 * replaced from the last good save, while a bad settings database is put aside and its backup
 * takes over. Database files are edited only inside the whileClosed callback, between the closing
 * and the next start.
 */
using Quendra.Data;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every case, so each case gets a rig of its own,
    /// and Dispose ends it before the next case of this class begins.
    /// </summary>
    readonly DataRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_first_run_stores_the_save_format_and_a_second_start_changes_nothing()
    {
        // A fixed clock makes the stored text repeatable. Day 100 is 100 × 86,400 = 8,640,000
        // seconds, which is the timeStart below; processing_day is 100 as well, while
        // last_login_date is 99, the day before.
        rig.Time.Now = DateTimeOffset.UnixEpoch.AddDays(100);
        // The line breaks are there for reading only: Split and Concat join the lines into one.
        // The comparison is of exact text, so a saved field that is renamed, reordered or given
        // another default fails here.
        var expected = string.Concat("""
            {"saved_data_version":1,"high_score":0,"n_coin":0,"n_gem":0,
            "energy_data":{"energy":{"recoverDuration":180,"nMax":60,"timeStart":8640000,"nCurrent":60},
            "free_bonus":{"max_times":3,"quantity":15,"processing_day":100,"used_today":0}},
            "off_coin":{"recoverDuration":30,"nMax":180,"timeStart":8640000,"nCurrent":180},
            "free_coin_data":{"max_times":3,"quantity":100,"processing_day":100,"used_today":0},
            "free_gem_data":{"max_times":3,"quantity":5,"processing_day":100,"used_today":0},
            "start_with_skill_data":{"max_times":6,"quantity":1,"processing_day":100,"used_today":0},
            "lucky_wheel_data":{"max_times":3,"quantity":1,"processing_day":100,"used_today":0},
            "offline_earning_lvl":1,
            "unlocked_cannon_datas":[{"cannon_id":0,"speed_lvl":1,"power_lvl":1,"start_aura_power_lvl":0,
            "max_aura_power_lvl":0,"start_aura_speed_lvl":0,"max_aura_speed_lvl":0}],
            "unlocked_area_datas":[{"area_id":0,"processed_level":0,"is_completed":false}],
            "unlocked_item_ids":[0,1,2,3,5],"using_cannon_id":0,
            "fighting_arena_data":{"arena_id":0,"level_id":1,"n_lost":0,"n_win":0,"n_cur_level_lost":0,
            "n_playing_level_lost":0},
            "daily_play_progress":{"n_day_in_row":0,"last_login_date":99},
            "tutorial_data":{"is_played_one_time":false,"is_guide_uprade_completed":false,"notice_upgrade_time":0,
            "is_used_free_energy":false,"is_used_free_x2_off_coin":false,"is_used_free_x2_game_bonus_coin":false,
            "is_used_free_start_skill":false},
            "tracking_data":{"n_game_play":0,"n_game_play_win":0,"n_game_play_lose":0,"n_enter_survival":0,
            "n_spin_lucky_wheel":0,"level":0,"n_day":0,"n_day_play":0,"n_day_gift":0,"n_day_gift_inrow":0,
            "last_game_losed_or_start_with_skill":false,"count_game_deny_suggest_skill":0,"n_deny_time":0,
            "n_start_with_skill_time":0,"n_buff_skill_time":0}}
            """.Split('\n'));

        rig.Start();
        Assert.Equal(expected, rig.StoredText);
        // The test does not move the clock between the starts, so loading a complete save must
        // write back the very same text.
        rig.Restart();
        Assert.Equal(expected, rig.StoredText);
    }

    /// <summary>
    /// The cases are text cut short, a JSON null, a list where an object belongs, and a blank. None
    /// of them yields a save object, so there is nothing to mend field by field.
    /// </summary>
    [Theory]
    [InlineData("{\"n_coin\":12")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData(" ")]
    public void A_damaged_save_is_kept_aside_and_the_last_good_one_goes_on(string damaged)
    {
        rig.Start();
        // Writes a good save with a number that no new game has, so that finding 77 later proves
        // that the fallback was used and not a fresh start.
        DataManager.UpdateCoin(77, saveData: true);

        // Replaces the value under the main key and leaves the database itself sound. That is why
        // the damaged text ends up under another key of the same settings, and Recovery, which
        // reports on whole files, stays null.
        Platform.Settings.SetString(DataManager.USER_DATA_KEY, damaged);
        rig.Restart();

        Assert.Equal(77, rig.Stored.n_coin);
        Assert.Equal(damaged, Platform.Settings.GetString(SaveStore.DamagedKey));
        Assert.Contains(rig.Log, line => line.Contains("last good save"));
        Assert.Null(Platform.Settings.Recovery);
    }

    /// <summary>Each spoils the settings in a way that the database itself takes for sound.</summary>
    [Theory]
    [InlineData("DROP TABLE settings; CREATE TABLE settings(key TEXT PRIMARY KEY, value)")]
    [InlineData("DROP TABLE settings; CREATE TABLE other(key, value)")]
    [InlineData("DELETE FROM settings")]
    [InlineData("DELETE FROM settings WHERE key LIKE 'USER_DATA%'")]
    [InlineData("UPDATE settings SET value = CAST(value AS BLOB) WHERE key LIKE 'USER_DATA%'")]
    [InlineData("UPDATE settings SET value = substr(value, 1, 300) WHERE key LIKE 'USER_DATA%'")]
    [InlineData("UPDATE settings SET value = 12 WHERE key LIKE 'USER_DATA%'")]
    [InlineData("UPDATE settings SET value = '[1, 2]' WHERE key LIKE 'USER_DATA%'")]
    [InlineData("""
        CREATE TABLE copied AS SELECT * FROM settings; DROP TABLE settings; ALTER TABLE copied RENAME TO settings;
        INSERT INTO settings SELECT * FROM settings
        """)]
    public void Damage_that_the_database_accepts_puts_the_file_aside_and_the_copy_takes_its_place(string damage)
    {
        // The spoiled forms are missing tables or rows, values of the wrong type, cut text and
        // doubled keys. In the last one, CREATE TABLE AS makes a table without the primary key,
        // which is what lets the INSERT double each row.
        rig.Start(new PreparedSave { Chapter = 3, Coins = 4321 });
        // No call here asks for a copy, so the backup has to exist by the time the game has
        // closed, before the callback spoils the main file.
        rig.Restart(whileClosed: folder => Spoil(folder, "settings.db", damage));

        Assert.Equal((4321, 3), (DataManager.nCoin, DataManager.fightingArenaData.arena_id));
        Assert.Equal(SettingsRecovery.Outcome.FromCopy, Platform.Settings.Recovery?.What);
        Assert.True(File.Exists(Path.Combine(rig.Folder, "settings.damaged-1.db")), "The damaged file was not kept.");
        // The backup must still be readable and hold the coins after it has stood in for the main
        // file, or a second accident would find nothing to go back to.
        Assert.Equal(4321, CopiedCoins(rig.Folder));
        // A second start finds a sound file: the coins are still there, and Recovery is null
        // because it tells only of the start that did the recovering.
        rig.Restart();
        Assert.Equal((4321, null), (DataManager.nCoin, Platform.Settings.Recovery));
    }

    [Fact]
    public void A_new_game_born_of_a_damaged_save_and_copy_keeps_both_aside_and_never_overwrites_them()
    {
        rig.Start(new PreparedSave { Chapter = 3, Coins = 4321 });
        rig.Restart(whileClosed: folder =>
        {
            // One file loses its rows and the other has its text cut at 300 characters. Both still
            // open as databases, yet neither holds a usable save.
            Spoil(folder, "settings.db", "DELETE FROM settings");
            Spoil(folder, "settings.backup.db", "UPDATE settings SET value = substr(value, 1, 300)");
        });
        // Takes the bytes before anything more is written, for the comparison at the end.
        // ReadAllBytes throws if a file is missing, so this also checks that both were put aside.
        var aside = new[] { "settings.damaged-1.db", "settings.backup.damaged-1.db" }
            .Select(name => Path.Combine(rig.Folder, name))
            .ToDictionary(path => path, File.ReadAllBytes);

        Assert.Equal((0, 0), (DataManager.nCoin, DataManager.fightingArenaData.arena_id));
        Assert.Equal(
            new SettingsRecovery(SettingsRecovery.Outcome.BothDamaged, null, rig.Folder),
            Platform.Settings.Recovery);
        // The new game now writes its own save and its own copy, and starts twice more. These are
        // the steps that could write over the files put aside.
        DataManager.UpdateCoin(5, saveData: true);
        DataManager.KeepLastGoodCopy();
        rig.Restart();
        rig.Restart();

        Assert.Equal((5, null), (DataManager.nCoin, Platform.Settings.Recovery));
        Assert.All(aside, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        // The four are the settings, their backup and one damaged file of each. A fifth would mean
        // that a later start had put something aside again.
        Assert.Equal(4, Directory.GetFiles(rig.Folder, "settings*.db").Length);
    }

    [Theory]
    [InlineData("UPDATE settings SET value = 'x' WHERE key LIKE 'USER_DATA%'")]
    [InlineData("UPDATE settings SET value = x'00ff'")]
    public void Without_a_copy_a_damaged_save_is_kept_aside_and_the_game_starts_anew(string damage)
    {
        rig.Start(new PreparedSave { Coins = 4321 });
        rig.Restart(whileClosed: folder =>
        {
            // With the copy gone the outcome is NoCopy and not BothDamaged, though the player gets
            // a new game in either case.
            File.Delete(Path.Combine(folder, "settings.backup.db"));
            Spoil(folder, "settings.db", damage);
        });

        Assert.Equal(0, DataManager.nCoin);
        Assert.Equal(
            new SettingsRecovery(SettingsRecovery.Outcome.NoCopy, null, rig.Folder), Platform.Settings.Recovery);
        Assert.True(File.Exists(Path.Combine(rig.Folder, "settings.damaged-1.db")));
    }

    /// <summary>
    /// The second parameter is a piece of text that the log must contain, mostly the JSON path of
    /// the bad field. A number too large stops at the limit of int (99999999999 becomes
    /// 2147483647), -1e40 coins become 0, 40.4 gems become 40, and of two n_coin fields the later
    /// one counts. In the last case a field follows the deep nesting, so reading has to go on
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData("""  "n_coin":99999999999,"n_gem":40  """, "$.n_coin", int.MaxValue, 40)]
    [InlineData("""  "n_coin":-1e40,"n_gem":"forty"  """, "$.n_gem", 0, 0)]
    [InlineData("""  "n_coin":500,"n_gem":40.4,"high_score":true  """, "$.high_score", 500, 40)]
    [InlineData("""  "n_coin":500,"n_gem":40,"tutorial_data":{"is_guide_uprade_completed":3}  """, "uprade", 500, 40)]
    [InlineData("""  "n_coin":500,"n_gem":40,"unlocked_item_ids":[0,"x",{}]  """, "$.unlocked_item_ids[2]", 500, 40)]
    [InlineData("""  "n_coin":500,"n_gem":40,"energy_data":[]  """, "$.energy_data", 500, 40)]
    [InlineData("""  "n_coin":7,"n_gem":40,"n_coin":500,"high_score":"x"  """, "$.high_score", 500, 40)]
    [InlineData("""  "n_coin":500,"n_gem":40,"unknown":{"x":DEEP}  """, "$.unknown.x", 500, 40)]
    [InlineData("""  "n_coin":500,"n_gem":40,"tutorial_data":DEEP,"n_gem":40  """, "$.tutorial_data", 500, 40)]
    public void A_field_of_the_wrong_kind_or_too_large_is_mended_and_the_rest_kept(
        string fields, string named, int coins, int gems)
    {
        // Nested ten thousand deep, beyond the reach of any reader's stack.
        var deep = new string('[', 10_000) + new string(']', 10_000);
        // With two dollar signs, single braces are plain JSON and only double ones are filled in.
        // The chapter and level stand before the bad fields and must come through untouched.
        rig.StartWith($$"""{"fighting_arena_data":{"arena_id":2,"level_id":3},{{fields.Replace("DEEP", deep)}}}""");

        Assert.Equal((coins, gems, 2, 3), (DataManager.nCoin, DataManager.nGem,
            DataManager.fightingArenaData.arena_id, DataManager.fightingArenaData.level_id));
        Assert.Contains(rig.Log, line => line.StartsWith(DataManager.USER_DATA_KEY) && line.Contains(named));
        // Mending a field is no recovery: no file is put aside or replaced.
        Assert.Null(Platform.Settings.Recovery);
        // The mended number is also written back, so the next start does not meet the bad one
        // again.
        Assert.Equal(DataManager.nCoin, rig.Stored.n_coin);
    }

    [Fact]
    public void Levels_beyond_what_any_purse_could_buy_come_down_to_the_highest_one_can()
    {
        rig.StartWith("""
            {"unlocked_cannon_datas":[{"cannon_id":0,"speed_lvl":2147483647,"power_lvl":-5,
            "start_aura_power_lvl":-1,"max_aura_power_lvl":2147483647}]}
            """);

        var table = DataManager.GetCannonTableData(0);
        var cannon = DataManager.usingCannonData;
        // A level too high comes down to HighestLevel and one too low rises to the least allowed,
        // which is 1 for speed and power but 0 for the auras, as in a new save.
        Assert.Equal((table.HighestLevel, 1), (cannon.speed_lvl, cannon.power_lvl));
        Assert.Equal((0, table.HighestLevel), (cannon.start_aura_power_lvl, cannon.max_aura_power_lvl));
        // The rate at the highest level has to stay a usable number, neither zero nor run over.
        Assert.InRange(table.BpsOfLevel(cannon.speed_lvl), 1, 10_000);
        Assert.Contains(rig.Log, line => line.Contains("speed_lvl"));
        Assert.False(LawManager.UpgradeCannonSpeed(cannon));
    }

    /// <summary>
    /// A null level in the cases stands for the last level of the chapter, so level 40 of chapter 2
    /// comes down to it. Chapter 77 does not exist, so the game goes on in the furthest chapter of
    /// the list, here 1, at its processed_level 3.
    /// </summary>
    [Theory]
    [InlineData("""  "unknown":1  """, 0, 1)]
    [InlineData("""  "energy_data":{"energy":null,"free_bonus":null},"tutorial_data":null,"off_coin":null  """, 0, 1)]
    [InlineData("""  "energy_data":{"energy":{"recoverDuration":0,"nCurrent":-4,"timeStart":-9}},"n_gem":-3  """, 0, 1)]
    [InlineData("""  "unlocked_cannon_datas":[],"using_cannon_id":3,"unlocked_item_ids":[4000,99]  """, 0, 1)]
    [InlineData("""  "unlocked_cannon_datas":[null],"unlocked_area_datas":[null,{"area_id":55}]  """, 0, 1)]
    [InlineData("""  "fighting_arena_data":{"arena_id":2,"level_id":0},"unlocked_area_datas":[{}]  """, 2, 1)]
    [InlineData("""  "fighting_arena_data":{"arena_id":2,"level_id":40}  """, 2, null)]
    [InlineData("""  "fighting_arena_data":{"arena_id":9,"level_id":2}  """, 9, 2)]
    [InlineData("""
        "fighting_arena_data":{"arena_id":77},"unlocked_area_datas":[{},{"area_id":1,"processed_level":3}]
        """, 1, 3)]
    public void A_save_with_holes_loads_playable_and_keeps_what_was_valid(string fields, int chapter, int? level)
    {
        rig.StartWith($$"""{"n_coin":500,{{fields}}}""");
        // Runs the game one step on the mended data before anything is checked.
        rig.Step();

        var progress = DataManager.fightingArenaData;
        // The last level is asked of the shipped levels, so the case holds when a chapter gets
        // longer or shorter.
        Assert.Equal((chapter, level ?? ShippedLevels.Last(chapter)), (progress.arena_id, progress.level_id));
        Assert.True(DataManager.IsAreaUnlocked(chapter));
        // The 500 coins were valid and stay. Gems of -3 become 0, and energy that is missing, null
        // or -4 becomes the full 60 of a new save.
        Assert.Equal((500, 0, 60), (DataManager.nCoin, DataManager.nGem, DataManager.nEnergy));
        Assert.Equal([0, 1, 2, 3, 5], DataManager.unlockedItems);
        // Needs a cannon in use and a price within the 500 coins, so it shows that the loaded save
        // can really be played.
        Assert.True(LawManager.UpgradeCannonPower(DataManager.usingCannonData));
        Assert.Equal(0, rig.Stored.using_cannon_id);
        // Holes are filled before the save is written, so no null is left for the next start.
        Assert.DoesNotContain("null", rig.StoredText);
    }

    /// <summary>
    /// A bad level is mended within its chapter. A bad chapter makes the stored level worthless
    /// too, so both come from the chapter list: chapter 1 with processed_level 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 1, "level_id held 0, and is mended to 1")]
    [InlineData(99, 3, 1, 4, "chapter 99 does not exist; the game goes on in chapter 1, level 4")]
    [InlineData(-1, 3, 1, 4, "chapter -1 does not exist")]
    public void A_place_beyond_the_story_is_mended_with_a_word_and_the_battles_counts_stay(
        int storedChapter, int storedLevel, int chapter, int level, string told)
    {
        rig.StartWith($$"""
            {"fighting_arena_data":{"arena_id":{{storedChapter}},"level_id":{{storedLevel}},"n_win":12,"n_lost":5,
            "n_cur_level_lost":2},"unlocked_area_datas":[{"area_id":0},{"area_id":1,"processed_level":4}]}
            """);

        var place = DataManager.fightingArenaData;
        Assert.Equal((chapter, level, 12, 5, 2), (place.arena_id, place.level_id, place.n_win, place.n_lost,
            place.n_cur_level_lost));
        Assert.Contains(rig.Log, line => line.Contains(told, StringComparison.Ordinal));
    }

    [Fact]
    public void Upgrades_outlive_a_cannon_that_does_not_exist()
    {
        // Cannon 9 gives way to cannon 0, which inherits its levels: speed 7 is kept and power -2
        // rises to 1. Single makes sure that no second cannon is added beside it.
        rig.StartWith("""{"unlocked_cannon_datas":[{"cannon_id":9,"speed_lvl":7,"power_lvl":-2}]}""");

        var cannon = Assert.Single(rig.Stored.unlockedCannons);
        Assert.Equal((0, 7, 1), (cannon.cannon_id, cannon.speed_lvl, cannon.power_lvl));
    }

    [Fact]
    public void An_old_save_gets_its_chapter_list_from_the_current_chapter()
    {
        // The save has no chapter list, so one is built from the place: chapters 0 to 2 count as
        // completed, and chapter 3 is open with level 4 as its progress. An off_coin whose nMax is
        // 0 counts as blank and is set up anew.
        rig.StartWith("""{"fighting_arena_data":{"arena_id":3,"level_id":4},"off_coin":{"nMax":0,"nCurrent":0}}""");

        Assert.Equal(
            [(0, 0, true), (1, 0, true), (2, 0, true), (3, 4, false)],
            rig.Stored.unlocked_area_datas.Select(area => (area.area_id, area.processed_level, area.is_completed)));
        // The save carries no version, which reads as 0, and loading does not raise it.
        Assert.Equal(0, DataManager.SavedDataVersion);
        Assert.Contains("Init off_coin data because blank data", rig.Log);
    }

    [Fact]
    public void A_chapter_unlocked_twice_keeps_its_progress()
    {
        // A save in chapter 2 has chapter 1 behind it. Unlocking that chapter again must not reset
        // its entry to an uncompleted one.
        rig.Start(new PreparedSave { Chapter = 2 });

        DataManager.UnlockArea(1);

        Assert.True(DataManager.IsAreaCompleted(1));
        Assert.True(DataManager.IsArrivedArea(1));
    }

    [Fact]
    public void A_deferred_change_is_stored_by_the_next_write_and_a_refused_one_writes_nothing()
    {
        rig.Start(new PreparedSave { Edit = save => save.high_score = 90 });
        // Three turns are the whole daily allowance of the wheel, so the next one is refused.
        DataManager.luckyWheelData.used_today = 3;

        DataManager.UpdateCoin(500, saveData: false);
        Assert.False(DataManager.UseLuckyWheelTurn());
        Assert.Empty(rig.Flushed);

        // A score of 10 does not beat 90, so high_score stays. The call still writes the whole
        // save, and the 500 coins that were held only in memory go with it.
        DataManager.UpdateBestScore(10, saveData: true);
        Assert.Equal((500, 90), (rig.Stored.n_coin, rig.Stored.high_score));
    }

    /// <summary>
    /// After a loss the offer comes in the 6th battle; ten refusals put it off to the 9th, and ten
    /// acceptances bring it forward to the 3rd. Without a loss it does not come in the 19 battles
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 6)]
    [InlineData(true, 10, 0, 9)]
    [InlineData(true, 0, 10, 3)]
    [InlineData(false, 0, 0, null)]
    public void The_skill_offer_returns_later_after_refusals(bool lost, int refused, int taken, int? battles)
    {
        rig.Start();
        var counters = new UserPlayTrackingData
        {
            last_game_losed_or_start_with_skill = lost,
            n_deny_time = refused,
            n_start_with_skill_time = taken,
        };

        int? offeredAfter = null;
        for (var battle = 1; battle < 20 && offeredAfter == null; battle++)
        {
            // Counts one more battle that was not lost, then asks at once, so offeredAfter is the
            // first battle with an offer.
            counters.AddCountDenySuggestSKill(isLose: false);
            offeredAfter = counters.CanSuggestStartWithSkill ? battle : null;
        }

        Assert.Equal(battles, offeredAfter);
    }

    static int CopiedCoins(string folder)
    {
        using var copy = new Database(Path.Combine(folder, "settings.backup.db"), durable: false, mayCreate: false);
        // Single throws unless the key has exactly one row, so a copy without the save, or with
        // two, fails the test.
        var save = copy.Query(
            "SELECT value FROM settings WHERE key = ?1", row => row.GetString(0), DataManager.USER_DATA_KEY);
        return Json.Read<UserData>(save.Single())!.n_coin;
    }

    /// <summary>
    /// Must run while the game is closed. The connection is disposed before the method returns, so
    /// the damage is complete when the game opens the file again.
    /// </summary>
    static void Spoil(string folder, string file, string damage)
    {
        using var database = new Database(Path.Combine(folder, file), durable: false, mayCreate: false);
        database.Script(damage);
    }
}
