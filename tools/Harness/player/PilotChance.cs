namespace Tornelo.Harness;

/// <summary>
/// The pilot's own dice, one stream for each of its parts, drawn from the run's seed but apart from the game's: the
/// game rolls its dice on the seed itself, and a player's errors must not follow them.
/// </summary>
public static class PilotChance
{
    public const int Eyes = 1;
    public const int Hand = 2;
    public const int Pointer = 3;

    public static Random For(int seed, int part) => new(Mix(seed, part));

    /// <summary>Spreads the seed and the part over all bits, so that near seeds give unrelated streams.</summary>
    public static int Mix(int seed, int part)
    {
        var x = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)part * 0xBF58476D1CE4E5B9UL + 0x5EED);
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return unchecked((int)(x ^ (x >> 31)));
    }
}
