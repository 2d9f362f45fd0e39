namespace Tornelo.Services;

/// <summary>No advertiser is told of an installation from a desktop; the log shows when one would have been.</summary>
sealed class LoggedAttribution(Action<string> log) : IAttribution
{
    public void Connect(string apiKey) =>
        log($"Attribution: nothing is sent ({(apiKey.Length == 0 ? "no key is set" : "no service is installed")})");
}
