using Tornelo.BattleModes;
using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>Plays the story from wherever a started game stands, until it is done or gives up.</summary>
public sealed class Campaign
{
    public const int AllChapters = 10;
    /// <summary>A player who loses a level this often gives up.</summary>
    public const int MostAttempts = 13;
    public const float LongestBattleSeconds = 300;

    readonly GameDriver game;
    readonly CampaignStyle style;
    readonly Outfitter outfitter;
    readonly List<LevelRecord> levels = [];
    readonly BattleLedger ledger = new();

    /// <param name="reflexes">The player's own, in place of those of its style.</param>
    public Campaign(GameDriver game, CampaignStyle style = CampaignStyle.Skilled, Reflexes? reflexes = null)
    {
        (this.game, this.style) = (game, style);
        Navigator = new(game, PlayStyleOf(style), reflexes);
        outfitter = new(game, Navigator);
        var logged = game.Logged;
        game.Logged = line =>
        {
            logged?.Invoke(line);
            ledger.Read(line);
        };
    }

    public Navigator Navigator { get; }

    public static PlayStyle PlayStyleOf(CampaignStyle style) => style switch
    {
        CampaignStyle.Still => PlayStyle.Still,
        CampaignStyle.Casual => PlayStyle.Casual,
        CampaignStyle.Slow => PlayStyle.Slow,
        _ => PlayStyle.Skilled,
    };

    /// <summary>Told of each level once it is won or given up.</summary>
    public Action<LevelRecord>? LevelPlayed { get; init; }

    public IReadOnlyList<LevelRecord> Levels => levels;

    /// <returns>Whether the chapters up to that one, counted from 1, are now completed.</returns>
    /// <remarks>
    /// The records come from every battle that the game began, so that one begun by a click beside a button, and
    /// fought on the way to something else, counts for its level too.
    /// </remarks>
    public bool Play(int lastChapter = AllChapters)
    {
        Navigator.GoHome();
        while (!DataManager.IsAreaCompleted(lastChapter - 1))
        {
            var won = PlayLevel();
            Record(ledger.TakeNew(toTheEnd: !won));
            if (!won)
                return false;
        }

        return true;
    }

    void Record(IEnumerable<LevelRecord> played)
    {
        foreach (var level in played)
        {
            levels.Add(level);
            LevelPlayed?.Invoke(level);
        }
    }

    /// <returns>Whether the level was won before the player gave up on it.</returns>
    bool PlayLevel()
    {
        while (true)
        {
            var (won, seconds) = Attempt();
            if (won)
                return true;
            if (ledger.NewestRun >= MostAttempts || seconds >= LongestBattleSeconds)
                return false;
        }
    }

    (bool Won, float Seconds) Attempt()
    {
        Prepare();
        var battle = Navigator.StartBattle();
        var start = Clock.GameTime;
        Navigator.Until(
            () => battle.IsOnFinalPhase || Clock.GameTime - start >= LongestBattleSeconds, 2 * LongestBattleSeconds);
        var won = battle.IsFinished;
        var seconds = (float)(Clock.GameTime - start);
        if (won && battle.IsFightVsFinalBoss)
        {
            ledger.End(won: true);
            Navigator.Until(game.Shows<InGameNewAdventureUI>, 30, "the closing story");
        }

        Navigator.LeavesBattles = !battle.IsOnFinalPhase;
        Navigator.GoHome();
        Navigator.LeavesBattles = false;
        return (won, seconds);
    }

    void Prepare()
    {
        Navigator.RestIfTired();
        outfitter.ChooseBestCannon();
        if (style == CampaignStyle.Frugal)
            return;
        outfitter.CollectOfflineCoins();
        outfitter.BuyUpgrades();
    }
}
