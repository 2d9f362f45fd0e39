namespace Tornelo.Platforms;

public interface IDevice
{
    /// <summary>
    /// The same at every start. It logs the player in, so it belongs in no log and no analytics event.
    /// </summary>
    string UniqueId { get; }

    bool IsOnline { get; }

    SystemLanguage Language { get; }

    /// <summary>The name of the user who is signed in to the device's social service; null when nobody is.</summary>
    string? SignedInUser { get; }

    /// <summary>Answers on a later step.</summary>
    void RequestAdvertisingId(Action<AdvertisingId> done);

    void Vibrate(int milliseconds);

    /// <summary>Hands an http or https address to the browser and ignores any other text.</summary>
    void OpenAddress(string address);
}

/// <param name="Id">Empty on a device that has none. Never logged.</param>
public sealed record AdvertisingId(string Id, bool TrackingEnabled);

public enum SystemLanguage
{
    Unknown,
    Czech,
    English,
    French,
    German,
    Japanese,
    Portuguese,
    Russian,
    Vietnamese,
}
