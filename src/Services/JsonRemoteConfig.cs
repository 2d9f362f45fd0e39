using System.Text.Json;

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
            fetched = values ?? fetched;
            done(IsAnswering
                ? new FetchResult(FetchOutcome.Completed, FetchStatus.Success, FetchTime: time.GetUtcNow().UtcDateTime)
                : FetchResult.Error);
        });
    });

    public void Activate(Action done)
    {
        active = fetched;
        mailbox.Post(done);
    }

    public string GetString(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    static void Overlay(Dictionary<string, string> values, string json)
    {
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [])
        {
            values[key] = value.ValueKind switch
            {
                JsonValueKind.Null => "",
                JsonValueKind.String => value.GetString()!,
                _ => JsonSerializer.Serialize(value),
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
        return client.GetStringAsync(uri).GetAwaiter().GetResult();
    }

    Dictionary<string, string>? ReadSources()
    {
        try
        {
            var values = new Dictionary<string, string>();
            Overlay(values, File.ReadAllText(sources.ShippedPath));
            OverlayOwnFile(values);
            if (sources.Address.Length > 0)
                Overlay(values, Download(sources.Address));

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
        try
        {
            if (File.Exists(sources.OwnPath))
                Overlay(values, File.ReadAllText(sources.OwnPath));
        }
        catch (JsonException fault)
        {
            log($"Remote configuration: {sources.OwnPath} is skipped: {fault.Message}");
        }
    }

    public sealed record Sources(string ShippedPath, string OwnPath, string Address);
}
