namespace Tornelo.Platforms;

/// <summary>Tuning values by key, each the JSON text of one record. Callbacks run on a later step.</summary>
public interface IRemoteConfig
{
    void CheckDependencies(Action<DependencyStatus> done);

    /// <summary>A default answers for its key until an activated fetch holds that key.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Always reads the source anew. The values stay out of sight until they are activated.</summary>
    void Fetch(Action<FetchResult> done);

    void Activate(Action done);

    /// <summary>Empty when there is neither an active value nor a default.</summary>
    string GetString(string key);
}

/// <summary>How the request itself ended, whatever it brought.</summary>
public enum FetchOutcome
{
    Completed,
    Canceled,
    Faulted,
}

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
}

/// <summary>Its times are in UTC.</summary>
public sealed record FetchResult(
    FetchOutcome Outcome,
    FetchStatus Status,
    FetchFailureReason FailureReason = FetchFailureReason.None,
    DateTime FetchTime = default,
    DateTime ThrottledUntil = default)
{
    public static readonly FetchResult Error = new(FetchOutcome.Faulted, FetchStatus.Failure, FetchFailureReason.Error);
}
