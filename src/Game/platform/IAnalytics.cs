namespace Tornelo.Platforms;

public interface IAnalytics
{
    /// <summary>Answers on a later step. Events are taken before that as well.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    /// <summary>May throw; the event is then lost.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}

/// <summary>The names that the analytics service itself gives a meaning.</summary>
public static class StandardAnalytics
{
    public const string LoginEvent = "login";
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenNameParameter = "screen_name";
}

public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A string, a long or a double.</summary>
    public object Value { get; }
}
