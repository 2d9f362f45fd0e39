/*
 * Fetches settings in two steps, so that new values take effect only when the caller asks. Fetch
 * reads the sources on the worker and hands the result over through the mailbox, Activate puts the
 * last fetched values in force, and GetString looks in those first and then in the defaults.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornelo.Services;

/// <summary>
/// One JSON object with a record under each key: the shipped file, overlaid key by key by the player's own file and
/// then by what the address answers, where one is set.
/// </summary>
sealed class JsonRemoteConfig(
    JsonRemoteConfig.Sources sources, TimeProvider time, Worker worker, Mailbox mailbox, Action<string> log)
    : IRemoteConfig
{
    const int DownloadSizeLimit = 1 << 20;
    static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(15);

    /// <summary>
    /// No lock guards these three, and the worker does not touch them: it fills a new dictionary
    /// and passes it on through the mailbox.
    /// </summary>
    IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    /// <summary>False from a failed fetch until the next one that succeeds.</summary>
    public bool IsAnswering { get; private set; } = true;

    public void CheckDependencies(Action<DependencyStatus> done) =>
        mailbox.Post(() => done(DependencyStatus.Available));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        this.defaults = defaults.ToDictionary();
        mailbox.Post(done);
    }

    public void Fetch(Action<FetchResult> done) => worker.Run(() =>
    {
        var values = ReadSources();
        mailbox.Post(() =>
        {
            IsAnswering = values != null;
            // A failed fetch keeps the values of the last good one, so a later Activate loses
            // nothing.
            fetched = values ?? fetched;
            done(IsAnswering
                ? new FetchResult(FetchOutcome.Completed, FetchStatus.Success, FetchTime: time.GetUtcNow().UtcDateTime)
                : FetchResult.Error);
        });
    });

    public void Activate(Action done)
    {
        // Both fields now share one dictionary, which holds because a fetch replaces the
        // dictionary and does not change it.
        active = fetched;
        mailbox.Post(done);
    }

    /// <summary>
    /// Only a key that is absent falls back to the default; a JSON null was stored as "" and so
    /// hides it.
    /// </summary>
    public string GetString(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    static void Overlay(Dictionary<string, string> values, JsonObject json)
    {
        foreach (var (key, value) in json)
        {
            // A string is kept without its quotes, and other values as JSON text: "a" gives a,
            // true gives true, and {"n": 1} gives {"n":1}.
            values[key] = value?.GetValueKind() switch
            {
                null or JsonValueKind.Null => "",
                JsonValueKind.String => value.GetValue<string>(),
                _ => value.ToJsonString(),
            };
        }
    }

    static string Download(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            throw new InvalidOperationException("the address is not an https address");

        using var client = new HttpClient();
        client.Timeout = DownloadTimeLimit;
        client.MaxResponseContentBufferSize = DownloadSizeLimit;
        // Blocks the worker until the answer is in. A timeout, an error status or an answer above
        // the size limit throws, and ReadSources turns that into a failed fetch.
        return client.GetStringAsync(uri).GetAwaiter().GetResult();
    }

    Dictionary<string, string>? ReadSources()
    {
        // All or nothing: if the download fails, the values already read from the files are
        // dropped with it.
        try
        {
            var values = new Dictionary<string, string>();
            Overlay(values, ConfigJson.ReadObject(sources.ShippedPath));
            OverlayOwnFile(values);
            if (sources.Address.Length > 0)
                Overlay(values, ConfigJson.ParseObject(Download(sources.Address), sources.Address));

            return values;
        }
        catch (Exception fault)
        {
            log($"Remote configuration: {fault.Message}");
            return null;
        }
    }

    // A slip in a hand-edited file must not cost the player the login and the daily reward.
    void OverlayOwnFile(Dictionary<string, string> values)
    {
        // ReadObject throws before Overlay changes a value, so after a slip the shipped values
        // stand. Other faults, such as a file that cannot be read, fail the whole fetch.
        try
        {
            if (File.Exists(sources.OwnPath))
                Overlay(values, ConfigJson.ReadObject(sources.OwnPath));
        }
        catch (InvalidDataException fault)
        {
            log($"Remote configuration: {fault.Message} It is skipped until it is mended.");
        }
    }

    public sealed record Sources(string ShippedPath, string OwnPath, string Address);
}
