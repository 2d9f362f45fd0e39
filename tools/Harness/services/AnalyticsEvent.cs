/*
 * Keeps one logged event; record equality compares an array of parameters by reference, so compare
 * two events by their text instead.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>"Name" or "Name(first=1, second=text)", for comparing.</summary>
    public override string ToString() => Parameters.Count == 0
        ? Name
        : $"{Name}({string.Join(", ", Parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"))})";
}
