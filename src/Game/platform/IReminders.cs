namespace Tornelo.Platforms;

/// <summary>Notifications that call the player back to the game. Both operations may throw.</summary>
public interface IReminders
{
    /// <summary>Replaces a pending reminder that has the same identifier.</summary>
    void Send(Reminder reminder);

    void CancelAll();
}

/// <summary>A device leaves out the parts of the presentation that it has no means for.</summary>
public sealed record Reminder(int Id, string Title, string Message, TimeSpan Delay)
{
    public string Ticker { get; init; } = "";

    public bool Sound { get; init; }

    public bool Vibrate { get; init; }

    public bool Light { get; init; }

    public string SmallIcon { get; init; } = "";

    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    public Vector4 SmallIconColor { get; init; }

    public string LargeIcon { get; init; } = "";
}
