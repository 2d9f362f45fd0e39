namespace Tornelo.Harness;

/// <summary>
/// Ill-treats the game in one short life after another, each from a save of its own. A life depends on nothing but
/// the seed and its number, so one that went wrong can be lived again alone.
/// </summary>
public sealed class Monkey(int seed)
{
    public const int MinutesPerLife = 3;

    readonly List<Mishap> mishaps = [];
    readonly Sights sights = new();

    /// <summary>Told of everything that the monkey does and the game logs.</summary>
    public Action<string>? Trace { get; init; }

    public IReadOnlyList<Mishap> Mishaps => mishaps;

    public IEnumerable<string> UnseenScreens => sights.Unseen;

    /// <summary>The ways back to the home screen included.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>A life ends at its first mishap; without one, in a battle begun from the home screen.</summary>
    /// <returns>The name of the save that it began from.</returns>
    public string Live(int life, float minutes = MinutesPerLife)
    {
        var dice = new Random(unchecked(seed * 7919 + life));
        var (name, save) = MonkeySaves.Pick(seed * 10L + life, dice);
        var game = new GameDriver { Seed = dice.Next(), Logged = line => Trace?.Invoke($"    {line}") };
        Attempt(life, () =>
        {
            var antics = new Antics(game, dice, sights, Trace);
            antics.SetTheScene();
            if (save is null)
                game.Start();
            else
                game.Start(save);

            var ledger = new Ledger(Trace);
            game.Services.Flushing = ledger.Check;
            if (MonkeySaves.IsStrong(save))
                antics.FightItOut();
            while (game.SecondsPlayed < minutes * 60)
            {
                antics.DoOne();
                ledger.ThrowIfOverdrawn();
            }

            antics.StartBattle();
            ledger.ThrowIfOverdrawn();
        });
        SecondsPlayed += game.SecondsPlayed;
        Attempt(life, game.Dispose);
        return name;
    }

    void Attempt(int life, Action part)
    {
        try
        {
            part();
        }
        catch (Exception exception)
        {
            mishaps.Add(new(life, exception));
        }
    }
}
