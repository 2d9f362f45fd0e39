namespace Tornelo.Platforms;

public enum AdEvent
{
    Loaded,
    LoadFailed,
    AvailabilityChanged,
    Shown,
    ShowFailed,
    Opened,
    Started,
    Ended,
    Rewarded,
    Closed,
    Clicked,
    LeftApplication,
    ImpressionRecorded,
    Paid,
}

/// <summary>Something that happened to an ad.</summary>
/// <param name="Kind">What it was.</param>
/// <param name="Detail">For the log: an error's code and description, a reward's amount and name, and the like.</param>
public sealed record AdReport(AdEvent Kind, string Detail = "")
{
    /// <summary>Set when the report is about a single one of the sources that the service mediates between.</summary>
    public string? InstanceId { get; init; }

    /// <summary>What a paid report earned, in millionths of <see cref="Currency"/>.</summary>
    public long Micros { get; init; }

    public string Currency { get; init; } = "";

    public static AdReport Failure(AdEvent kind, int code, string description) => new(kind, $"{code} {description}");

    public override string ToString() => $"{Kind} {InstanceId} {Detail}".TrimEnd();
}
