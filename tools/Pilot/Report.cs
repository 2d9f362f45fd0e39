using System.Text.Json;

namespace Tornelo.Pilot;

/// <summary>The figures of a run, and whether it met its targets.</summary>
sealed class Report
{
    const int Decimals = 3;

    readonly OrderedDictionary<string, object?> figures = [];
    readonly List<string> missed = [];
    int errors;

    /// <summary>Records a figure; null for one that there was nothing to measure by.</summary>
    public void Set(string key, object? value) =>
        figures[key] = value is double or float ? Math.Round(Convert.ToDouble(value), Decimals) : value;

    /// <summary>Records a figure that has a target.</summary>
    public void AtMost(string key, double value, double limit)
    {
        Set(key, value);
        Require(value <= limit, $"{key} is {figures[key]}, over {limit}");
    }

    public void Require(bool met, string complaint)
    {
        if (!met)
            missed.Add(complaint);
    }

    public void Error(Exception exception)
    {
        errors++;
        Console.Error.WriteLine(exception);
    }

    /// <returns>The exit code.</returns>
    public int Print()
    {
        foreach (var complaint in missed)
            Console.WriteLine($"Missed: {complaint}");
        Set("errors", errors);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return errors == 0 && missed.Count == 0 ? 0 : 1;
    }
}
