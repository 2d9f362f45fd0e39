namespace Tornelo.SoundMaker;

/// <summary>Something to play, with its start and length in bars.</summary>
public readonly record struct Step(string Symbol, double Start, double Length);

/// <summary>
/// Bars are parted by "|" or a line break and shared evenly among their symbols: eight symbols are eighth notes.
/// "." is a rest, and "-" holds the note before it, across a bar line too.
/// </summary>
public static class Notation
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static string[] Bars(string text) => text.Split(['|', '\n'], Tidy);

    /// <summary>
    /// A bar played over and over, with another to end on. A loop whose last bar breathes out joins its first
    /// without a bump.
    /// </summary>
    public static string EndingOn(string bar, string lastBar, int bars = 8) =>
        string.Join(" | ", Enumerable.Repeat(bar, bars - 1).Append(lastBar));

    public static List<Step> Read(IEnumerable<string> bars)
    {
        var steps = new List<Step>();
        var sounding = false;
        foreach (var (barIndex, bar) in bars.Index())
        {
            var symbols = bar.Split(' ', Tidy);
            var length = 1.0 / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
            {
                if (symbol is not ("-" or "."))
                {
                    steps.Add(new Step(symbol, barIndex + index * length, length));
                    sounding = true;
                }
                else if (symbol == "-" && sounding)
                {
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                }
                else
                {
                    sounding = false;
                }
            }
        }

        return steps;
    }
}
