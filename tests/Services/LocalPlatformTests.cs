/*
 * Tests the desktop services other than the backend: remote configuration, settings, analytics,
 * the log, reminders and the device. Some go through a ServiceRig, and others build one class
 * directly with an inline worker, so that work is done within the call and no thread needs waiting
 * for. The files they write are then read back from the test's folder. The stepped clock decides
 * when reminders are due and which date the log shows.
 */
using System.Text.Json.Nodes;
using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class LocalPlatformTests : IDisposable
{
    readonly SteppedTime time = new() { Now = new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero) };
    readonly ServiceRig rig;

    public LocalPlatformTests() => rig = new ServiceRig(time);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The overlay works on whole top-level keys: an own Art_Config with one entry replaces the
    /// shipped one, so use_emoji is gone. Null gives an empty text. A broken or oversized file is
    /// passed over, and the shipped value stands.
    /// </summary>
    [Theory]
    [InlineData("""{ "Art_Config": { "use_solid_ball": false } }""", """{"use_solid_ball":false}""")]
    [InlineData("""{ "Art_Config": null }""", "")]
    [InlineData("""{ "Art_Config": { broken""", """{"use_solid_ball":true,"use_emoji":true}""")]
    [InlineData("big", """{"use_solid_ball":true,"use_emoji":true}""")]
    public void The_players_remote_file_overlays_the_shipped_one_key_by_key(string own, string art)
    {
        // 2 << 20 is 2,097,152 characters, valid JSON that can only be turned down for its size.
        var text = own == "big" ? $$"""{ "Art_Config": "{{new string('x', 2 << 20)}}" }""" : own;
        File.WriteAllText(rig.Folder.File("remote.json"), text);
        var remote = rig.Services.RemoteConfig;
        // One default has a key that the shipped file holds too, the other a key found in neither
        // file.
        remote.SetDefaults(new Dictionary<string, string> { ["Art_Config"] = "cached", ["Other"] = "kept" }, () => { });

        Assert.Equal(FetchStatus.Success, rig.Await<FetchResult>(remote.Fetch).Status);
        // Fetching alone must not change a value; the new ones count only from Activate on.
        Assert.Equal("cached", remote.GetString("Art_Config"));

        remote.Activate(() => { });
        Assert.Equal(art, remote.GetString("Art_Config"));
        Assert.Equal("kept", remote.GetString("Other"));
        // The player's file does not name this key, so its value comes from the shipped one.
        Assert.Contains("playfab_id", remote.GetString("Playfab_SyncData"));
    }

    [Fact]
    public void A_remote_address_that_is_not_https_fails_the_fetch_unasked()
    {
        var shipped = Path.Combine(Assets.Shipped, "config", "remote.json");
        var (mailbox, log) = (new Mailbox(), new List<string>());
        var remote = new JsonRemoteConfig(new(shipped, "", "http://localhost/"), time, Inline(), mailbox, log.Add);
        FetchResult? result = null;

        // The inline worker has finished when Fetch returns, but the answer lies in the mailbox
        // until Deliver hands it over.
        remote.Fetch(answer => result = answer);
        mailbox.Deliver();

        Assert.Equal(FetchResult.Error, result);
        Assert.Contains("not an https address", Assert.Single(log));
    }

    /// <summary>
    /// The rows are a wrong type, a null, a misspelt key, JSON that breaks off, an array in place
    /// of an object, and a file that is too large.
    /// </summary>
    [Theory]
    [InlineData("""{ "backend_path": 3 }""", "backend_path")]
    [InlineData("""{ "store_address": null }""", "store_address")]
    [InlineData("""{ "bakend_path": "" }""", "bakend_path")]
    [InlineData("{\n  \"backend_path\": \"back", "not valid JSON at line 2, column ")]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    [InlineData("big", "larger than 1 MB")]
    public void A_wrong_setting_stops_the_start_and_is_named(string own, string field)
    {
        using var folder = new TempFolder();
        // Two megabytes of spaces before {} are still valid JSON, so only the size can be the
        // reason for refusal.
        File.WriteAllText(folder.File("platform.json"), own == "big" ? new string(' ', 2 << 20) + "{}" : own);

        var fault = Assert.Throws<StartupException>(
            () => LocalPlatform.Open(new(folder.Path, Assets.Shipped, time, new())));

        Assert.Contains(folder.File("platform.json"), fault.Message);
        Assert.Contains(field, fault.Message);
        // Only platform.json is in the folder, so a refused start has left no file of its own
        // behind.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void An_event_is_one_line_with_typed_parameters_and_the_files_stay_limited()
    {
        var path = rig.Folder.File("analytics.jsonl");
        // The file starts out full, so the next event has to make room, and afterwards it stands
        // alone in the file.
        File.WriteAllBytes(path, new byte[AnalyticsFile.SizeLimit]);

        // The line break has to be escaped to keep the event on one line, and the numbers must
        // stay numbers, not texts.
        rig.Services.Analytics.LogEvent("ShopBuy", new("type", "two\nlines"), new("count", 3), new("price", 0.5));

        var line = JsonNode.Parse(Assert.Single(File.ReadAllLines(path)))!;
        Assert.Equal("ShopBuy", (string?)line["event"]);
        Assert.Equal("""{"type":"two\nlines","count":3,"price":0.5}""", line["parameters"]!.ToJsonString());
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_word_for_word_within_a_few_megabytes()
    {
        // 600 lines of over 10,000 characters make about 6 million, more than the log may keep.
        // The braces and quotes show that the text is not read as a template.
        for (var i = 0; i < 600; i++)
            rig.Local.Log.Write($"{{line}} \"{i}\" {new string('x', 10_000)}");

        var kept = string.Concat(Directory.GetFiles(rig.Folder.File("logs")).Select(File.ReadAllText));
        Assert.Contains("2026-03-14", kept);
        Assert.Contains("{line} \"599\"", kept);
        Assert.InRange(kept.Length, 2 << 20, 4 << 20);
    }

    /// <summary>A name from remote.json, say, that tries to write a line of its own and to clear the terminal.</summary>
    [Fact]
    public void Text_with_breaks_and_escapes_stays_one_line_in_the_log_and_forges_none()
    {
        rig.Local.Log.Write("RemoteConfig: appName = x\n2026-03-14 12:00:00.000 Settings: stored again\u001b[2J\u202e");
        // Closes the log, so that the file is complete when it is read.
        rig.Local.Dispose();

        var lines = File.ReadAllLines(rig.Folder.File("logs/tornelo.log"));
        var line = Assert.Single(lines, line => line.Contains("stored again", StringComparison.Ordinal));
        Assert.EndsWith(@"x\n2026-03-14 12:00:00.000 Settings: stored again\u001b[2J\u202e", line);
        Assert.DoesNotContain(line, character => char.IsControl(character));
    }

    [Fact]
    public void A_reminder_is_shown_once_when_due_unless_it_was_replaced_or_cancelled()
    {
        var (path, shown) = (rig.Folder.File("reminders.json"), new List<string>());
        var plan = new ReminderPlan(path, time, Inline(), (title, _) => shown.Add(title));
        plan.Send(new(1, "cancelled", "", TimeSpan.FromHours(1)));
        plan.CancelAll();
        plan.Send(new(2, "replaced", "", TimeSpan.FromHours(1)));
        // The same id, 2, takes the place of the reminder above, which would have been due an hour
        // earlier.
        plan.Send(new(2, "due", "", TimeSpan.FromHours(2)));
        plan.Send(new(3, "later", "", TimeSpan.FromHours(3)));

        // Exactly two hours later the second reminder counts as due, while the third has an hour
        // to go.
        time.Now += TimeSpan.FromHours(2);
        plan.DeliverDue();
        // Delivering again must show nothing, since a reminder that was shown leaves the plan.
        plan.DeliverDue();

        Assert.Equal(["due"], shown);
        Assert.Equal("later", (string?)Assert.Single(JsonNode.Parse(File.ReadAllText(path))!.AsArray())!["title"]);
    }

    [Fact]
    public void The_device_keeps_its_identifier_and_opens_web_addresses_only()
    {
        var opened = new List<string>();
        // Uses the same device_id file as the rig's own device, so both have to report the same
        // identifier.
        var device = new DesktopDevice(rig.Folder.File("device_id"), new(), () => true, uri => opened.Add(uri.Host));
        // Only the last two are absolute http or https addresses; the rest must not reach the
        // callback.
        string[] addresses =
            ["", "tornelo", "/bin/sh", "file:///etc/passwd", "javascript:1", "http://a.test", "https://b.test/?id=1"];

        Array.ForEach(addresses, device.OpenAddress);

        Assert.Equal(["a.test", "b.test"], opened);
        Assert.Equal(rig.Services.Device.UniqueId, device.UniqueId);
    }

    /// <summary>
    /// Runs the work on the caller's thread and throws its faults on, so that a fault fails the
    /// test.
    /// </summary>
    static Worker Inline() => new("", threaded: false, fault => throw fault);
}
