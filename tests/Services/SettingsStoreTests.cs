using System.Diagnostics;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> log = [];

    string StorePath => folder.File("settings.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_restart()
    {
        using (var store = Open())
        {
            store.SetInt("number", int.MinValue);
            store.SetString("digits", "007");
            store.SetString("'; DROP TABLE settings; --", "日本語");
        }

        using var again = Open();
        Assert.Equal(int.MinValue, again.GetInt("number"));
        Assert.Equal("007", again.GetString("digits"));
        Assert.Equal("日本語", again.GetString("'; DROP TABLE settings; --"));
        Assert.Equal(-1, again.GetInt("digits", -1));
        Assert.Equal("none", again.GetString("number", "none"));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("header overwritten")]
    [InlineData("table overwritten")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_start_takes_its_place(string damage)
    {
        Save("good");
        Save("newer");
        var bytes = File.ReadAllBytes(StorePath);
        bytes = damage switch
        {
            "emptied" => [],
            "cut" => bytes[..5000],
            "header overwritten" => [.. new byte[50], .. bytes[50..]],
            _ => [.. bytes[..4096], .. new byte[bytes.Length - 4096]],
        };

        foreach (var aside in new[] { "settings.damaged-1.db", "settings.damaged-2.db" })
        {
            File.WriteAllBytes(StorePath, bytes);
            using var store = Open();
            Assert.Equal("good", store.GetString("save"));
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        }
    }

    [Fact]
    public void With_the_copy_damaged_too_the_store_starts_empty_and_works()
    {
        File.WriteAllText(StorePath, new string('x', 5000));
        File.WriteAllText(folder.File("settings.backup.db"), new string('y', 5000));

        Save("fresh");

        using var store = Open();
        Assert.Equal("fresh", store.GetString("save"));
    }

    [Fact]
    public void A_flush_that_fails_halfway_stores_nothing_and_the_next_one_makes_up_for_it()
    {
        Save("old");
        using var store = Open();
        using var outside = new Database(StorePath, durable: false);
        outside.Script("""
            CREATE TRIGGER full BEFORE INSERT ON settings WHEN new.key = 'gems'
            BEGIN SELECT raise(ABORT, 'disk is full'); END
            """);

        store.SetString("save", "new");
        store.SetInt("gems", 5);
        store.Flush();
        Assert.Contains("disk is full", Assert.Single(log));
        Assert.Equal(["old"], Stored());

        outside.Script("DROP TRIGGER full");
        store.Flush();
        Assert.Equal(["5", "new"], Stored());

        List<string> Stored() => outside.Query("SELECT value FROM settings ORDER BY key", row => row.GetString(0));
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
            var first = writer.StandardOutput.ReadLine();
            Thread.Sleep(chance.Next(60));
            writer.Kill();
            writer.WaitForExit();
            var flushed = $"{first}\n{writer.StandardOutput.ReadToEnd()}".Trim().Split('\n').Max(int.Parse);

            using var store = Open();
            Assert.InRange(store.GetInt("number"), flushed, flushed + 1);
            Assert.Equal(SaveWriter.SaveOf(store.GetInt("number")), store.GetString("save"));
        }

        Assert.Empty(log);
    }

    SqliteSettingsStore Open() =>
        new(StorePath, durable: false, new Worker("", threaded: false, fault => log.Add(fault.Message)), log.Add);

    void Save(string text)
    {
        using var store = Open();
        store.SetString("save", text);
    }
}
