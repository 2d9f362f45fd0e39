/*
 * Runs the settings store on real files in a temporary folder and checks what a later opening
 * finds after a restart, damage, a refused write or a kill. Save makes one whole session: it opens
 * the store, sets a value and disposes, which writes the file and renews the backup copy. Tests
 * that need a running store call Open and drive Flush and KeepCopy themselves. A second Database
 * on the same path plays the other program: it reads what is really stored, plants triggers that
 * refuse rows, or holds the lock.
 */
using System.Diagnostics;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files or log lines of
    /// another.
    /// </summary>
    readonly TempFolder folder = new();
    readonly List<string> log = [];

    string StorePath => folder.File("settings.db");

    string BackupPath => folder.File("settings.backup.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_restart()
    {
        using (var store = Open())
        {
            // Each value breaks a different shortcut: the lowest int has no positive twin, "007"
            // would lose its zeros as a number, and the key would end a statement that was put
            // together from strings.
            store.SetInt("number", int.MinValue);
            store.SetString("digits", "007");
            store.SetString("'; DROP TABLE settings; --", "日本語");
        }

        using var again = Open();
        Assert.Equal(int.MinValue, again.GetInt("number"));
        Assert.Equal("007", again.GetString("digits"));
        Assert.Equal("日本語", again.GetString("'; DROP TABLE settings; --"));
        // Reading with the wrong kind gives the default, not a conversion: "007" does not come
        // back as 7.
        Assert.Equal(-1, again.GetInt("digits", -1));
        Assert.Equal("none", again.GetString("number", "none"));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("header overwritten")]
    [InlineData("table overwritten")]
    public void A_damaged_file_is_kept_aside_and_the_copy_of_the_last_clean_quit_takes_its_place(string damage)
    {
        // Two sessions with different texts, so that a copy left from the earlier one would show
        // as "good".
        Save("good");
        Save("newer");
        var bytes = File.ReadAllBytes(StorePath);
        // The ranges need a file of more than 5000 bytes. The last case leaves the first 4096
        // bytes whole, header included, so that the damage shows only further in.
        bytes = damage switch
        {
            "emptied" => [],
            "cut" => bytes[..5000],
            "header overwritten" => [.. new byte[50], .. bytes[50..]],
            _ => [.. bytes[..4096], .. new byte[bytes.Length - 4096]],
        };

        // The same damage strikes twice. The second round expects number 2, because the file put
        // aside in the first still holds number 1.
        foreach (var aside in new[] { "settings.damaged-1.db", "settings.damaged-2.db" })
        {
            File.WriteAllBytes(StorePath, bytes);
            // Taken before the store opens, so that the reported time is compared with the copy as
            // it stood before the recovery.
            var copied = File.GetLastWriteTimeUtc(BackupPath);
            using var store = Open();
            Assert.Equal(("newer", copied), (store.GetString("save"), store.Recovery?.CopyTime?.UtcDateTime));
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        }
    }

    [Fact]
    public void A_file_that_is_gone_while_its_copy_is_left_is_taken_from_the_copy()
    {
        Save("kept");
        File.Delete(StorePath);

        using var store = Open();

        Assert.Equal("kept", store.GetString("save"));
        Assert.NotNull(store.Recovery?.CopyTime);
    }

    [Fact]
    public void With_the_copy_damaged_too_the_store_starts_empty_and_works()
    {
        File.WriteAllText(StorePath, new string('x', 5000));
        File.WriteAllText(folder.File("settings.backup.db"), new string('y', 5000));

        // This session meets the two damaged files, and its quit leaves a good one. The opening
        // after it is therefore an ordinary one, with no recovery to report.
        Save("fresh");

        using var store = Open();
        Assert.Equal("fresh", store.GetString("save"));
        Assert.Null(store.Recovery);
    }

    [Fact]
    public void A_flush_that_fails_halfway_stores_nothing_and_the_next_one_makes_up_for_it()
    {
        Save("old");
        using var store = Open();
        using var outside = new Database(StorePath, durable: false);
        // Only the row of "gems" is refused. A flush that was not one transaction could leave
        // "save" as "new" without its "gems".
        outside.Script("""
            CREATE TRIGGER full BEFORE INSERT ON settings WHEN new.key = 'gems'
            BEGIN SELECT raise(ABORT, 'disk is full'); END
            """);

        store.SetString("save", "new");
        store.SetInt("gems", 5);
        store.Flush();
        Assert.Contains("disk is full", Assert.Single(log));
        Assert.Equal(["old"], Stored());
        Assert.Equal(
            new SettingsFault(SettingsFault.Cause.NotWritable, folder.Path, Path.GetFullPath(StorePath)), store.Fault);

        outside.Script("DROP TRIGGER full");
        // Nothing is set again before this flush, so the store must have kept both values from the
        // one that failed.
        store.Flush();
        Assert.Equal(["5", "new"], Stored());
        Assert.Null(store.Fault);

        List<string> Stored() => outside.Query("SELECT value FROM settings ORDER BY key", row => row.GetString(0));
    }

    /// <summary>
    /// The store's own file that refuses writing, while its folder takes it, is named as the cause; so is another
    /// program that holds its lock.
    /// </summary>
    [Fact]
    public void A_lock_held_by_another_program_is_named_as_the_cause_and_the_next_flush_goes_through()
    {
        using var store = Open();
        using var outside = new Database(StorePath, durable: false);
        // IMMEDIATE takes SQLite's write lock at once; a plain BEGIN would wait for the first
        // write and leave the store free to flush.
        outside.Script("BEGIN IMMEDIATE");

        store.SetInt("gems", 5);
        store.Flush();
        Assert.Equal(
            new SettingsFault(SettingsFault.Cause.Locked, folder.Path, Path.GetFullPath(StorePath)), store.Fault);
        Assert.Contains("another program holds the lock of", store.Fault!.Told);

        outside.Script("ROLLBACK");
        store.Flush();
        Assert.Null(store.Fault);
    }

    /// <summary>
    /// A run under another user can leave the journal read-only beside a writable save: the journal is named, not the
    /// folder. Marked unchangeable, since that refuses even an administrator, who runs the tests here.
    /// </summary>
    [Fact]
    public void A_read_only_journal_beside_a_writable_save_is_named_as_the_cause()
    {
        using var store = Open();
        // A first write brings the journal into being, since only an existing file can be marked.
        store.SetInt("gems", 1);
        store.Flush();
        var journal = StorePath + "-wal";
        Assert.True(File.Exists(journal));
        if (!Unchangeable(journal, true))
            Assert.Fail("chattr cannot mark a file unchangeable here");
        try
        {
            store.SetInt("gems", 5);
            store.Flush();
            Assert.Equal(
                new SettingsFault(SettingsFault.Cause.ReadOnlyFile, folder.Path, Path.GetFullPath(journal)), store.Fault);
        }
        finally
        {
            // The mark must come off even when an assertion fails, or the folder could not be
            // deleted afterwards.
            Unchangeable(journal, false);
        }

        store.Flush();
        Assert.Null(store.Fault);

        static bool Unchangeable(string file, bool isOn)
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [isOn ? "+i" : "-i", file])
            {
                RedirectStandardError = true,
            })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
    }

    [Fact]
    public void A_store_that_is_a_device_stops_the_start_and_says_so()
    {
        // The device takes every write and reads back as empty, so a store that accepted it would
        // seem to work and lose everything.
        File.CreateSymbolicLink(StorePath, "/dev/null");

        var fault = Assert.Throws<IOException>(Open);

        Assert.Contains("is a device or a folder, not a file", fault.Message);
        // The link must stay where it is, not be moved aside as a damaged file is.
        Assert.Equal("/dev/null", new FileInfo(StorePath).LinkTarget);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("overwritten")]
    [InlineData("cut")]
    [InlineData("replaced")]
    public void A_file_lost_or_damaged_while_the_game_runs_is_written_anew_from_what_it_holds(string damage)
    {
        Save("old");
        using (var store = Open())
        {
            store.SetString("save", "new");
            store.Flush();
            var length = (int)new FileInfo(StorePath).Length;
            switch (damage)
            {
                case "deleted":
                    // On Linux an open file outlives its name, so writes through the old handle
                    // would still succeed and be lost.
                    File.Delete(StorePath);
                    break;
                case "overwritten":
                    File.WriteAllBytes(StorePath, new byte[length]);
                    break;
                case "cut":
                    // Fifty bytes are less than the 100-byte header of an SQLite file.
                    using (var file = File.OpenWrite(StorePath))
                        file.SetLength(50);
                    break;
                default:
                    // Moving another file over the path leaves the store's handle on the old file,
                    // while the path already leads to the garbage.
                    File.WriteAllText(StorePath + ".garbage", new string('x', 5000));
                    File.Move(StorePath + ".garbage", StorePath, overwrite: true);
                    break;
            }

            // Only "gems" is set after the damage, so "new" can reach the file only from what the
            // store holds in memory.
            store.SetInt("gems", 5);
            store.Flush();
            Assert.Null(store.Fault);
        }

        using var again = Open();
        Assert.Equal(("new", 5, null), (again.GetString("save"), again.GetInt("gems"), again.Recovery));
    }

    [Fact]
    public void The_copy_is_renewed_at_each_safe_point_and_quit_while_the_store_writes_and_never_in_part()
    {
        Save("first");
        // Not a using declaration, because the test itself disposes the store before it looks at
        // the last copy.
        var store = Open();
        store.SetString("save", "battle won");
        store.Flush();
        store.KeepCopy();
        store.SetString("save", "after the battle");
        store.Flush();
        Assert.Equal("battle won", StoredSave(BackupPath));

        using var outside = new Database(StorePath, durable: false);
        outside.Script("CREATE TRIGGER full BEFORE UPDATE ON settings BEGIN SELECT raise(ABORT, 'disk is full'); END");
        store.SetString("save", "refused");
        store.Flush();
        // The latest flush failed, so the copy must stay at "battle won" and not even move on to
        // "after the battle".
        store.KeepCopy();
        Assert.Equal("battle won", StoredSave(BackupPath));

        outside.Script("DROP TRIGGER full");
        File.Delete(BackupPath);
        // A folder in the copy's place makes the copying fail; KeepCopy must neither throw nor
        // leave its ".new" file behind.
        Directory.CreateDirectory(BackupPath);
        store.KeepCopy();
        Assert.False(File.Exists(BackupPath + ".new"), "A failed copy was left in part.");

        Directory.Delete(BackupPath);
        store.Dispose();
        // Nothing was set since the refusal, so the store held on to the value until the trigger
        // was gone.
        Assert.Equal("refused", StoredSave(BackupPath));
    }

    [Fact]
    public void Killed_while_saving_the_store_opens_with_the_last_flushed_save()
    {
        var chance = new Random(1);
        for (var round = 0; round < 10; round++)
        {
            var command = new ProcessStartInfo("dotnet", [typeof(SaveWriter).Assembly.Location, StorePath])
            {
                RedirectStandardOutput = true,
            };
            using var writer = Process.Start(command)!;
            // Waits for the first number, so that at least one save is reported before the delay
            // of 0 to 59 ms begins.
            var first = writer.StandardOutput.ReadLine();
            Thread.Sleep(chance.Next(60));
            writer.Kill();
            writer.WaitForExit();
            var flushed = $"{first}\n{writer.StandardOutput.ReadToEnd()}".Trim().Split('\n').Max(int.Parse);

            using var store = Open();
            // The kill can fall between a flush and the printing of its number: with 5 as the last
            // one printed, the store may hold 5 or 6.
            Assert.InRange(store.GetInt("number"), flushed, flushed + 1);
            // Number and save must come from the same flush, so the text is worked out again from
            // the number found.
            Assert.Equal(SaveWriter.SaveOf(store.GetInt("number")), store.GetString("save"));
        }

        Assert.Empty(log);
    }

    /// <summary>
    /// The worker runs without a thread, so the tests can check results as soon as a call returns.
    /// Its faults and the store's own messages share one log.
    /// </summary>
    SqliteSettingsStore Open() =>
        new(StorePath, durable: false, new Worker("", threaded: false, fault => log.Add(fault.Message)), log.Add);

    /// <summary>
    /// With mayCreate off, the check does not itself make the file it looks for. Single fails
    /// unless there is exactly one such row.
    /// </summary>
    static string StoredSave(string path)
    {
        using var database = new Database(path, durable: false, mayCreate: false);
        return database.Query("SELECT value FROM settings WHERE key = 'save'", row => row.GetString(0)).Single();
    }

    void Save(string text)
    {
        using var store = Open();
        store.SetString("save", text);
    }
}
