/*
 * Draws chances and choices from the caller's Random, so the same seed repeats them.
 */
namespace Tornelo.Harness;

static class Dice
{
    public static bool OneIn(this Random dice, int odds) => dice.Next(odds) == 0;

    public static T Pick<T>(this Random dice, params ReadOnlySpan<T> choices) => choices[dice.Next(choices.Length)];

    public static T PickWeighted<T>(this Random dice, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = dice.NextDouble() * choices.Sum(weight);
        // Weights 1 and 3 with a draw of 0.5: left goes 2, 1, -2, so the second wins. Rounding may
        // leave a remainder; the last choice takes it.
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }
}
