/*
 * Answers the game's questions about its device on a computer, where several answers are fixed.
 * The identifier is read from its file, or made and stored there, once as the object is
 * constructed, so a failing write fails the construction. The advertising answer goes out through
 * the mailbox.
 */
namespace Tornelo.Services;

/// <summary>A computer: it has no advertising identifier, no signed-in user and nothing to vibrate.</summary>
sealed class DesktopDevice(string idPath, Mailbox mailbox, Func<bool> servicesAnswer, Action<Uri> browse) : IDevice
{
    const int IdLength = 32;

    public string UniqueId { get; } = ReadOrMakeId(idPath);

    public bool IsOnline => servicesAnswer();

    public SystemLanguage Language { get; init; }

    public string? SignedInUser => null;

    public void RequestAdvertisingId(Action<AdvertisingId> done) =>
        mailbox.Post(() => done(new AdvertisingId("", TrackingEnabled: false)));

    public void Vibrate(int milliseconds)
    {
    }

    public void OpenAddress(string address)
    {
        // Relative addresses and other schemes, such as file:, are dropped silently.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            browse(uri);
    }

    static string ReadOrMakeId(string path)
    {
        // Anything but 32 characters after trimming, an empty file included, is replaced by a new
        // identifier.
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: IdLength } known)
            return known;

        var id = SecretIds.HexString(IdLength, lowercase: true);
        AtomicFile.Replace(path, draft =>
        {
            File.WriteAllText(draft, id);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        });
        return id;
    }
}
