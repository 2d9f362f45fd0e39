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

    /// <param name="reflexes">The player's own, in place of those of its style.</param>
    public Campaign(GameDriver game, CampaignStyle style = CampaignStyle.Skilled, Reflexes? reflexes = null)
    {
        (this.game, this.style) = (game, style);
        Navigator = new(game, PlayStyleOf(style), reflexes);
        outfitter = new(game, Navigator);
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
    public bool Play(int lastChapter = AllChapters)
    {
        Navigator.GoHome();
        while (!DataManager.IsAreaCompleted(lastChapter - 1))
        {
            var level = PlayLevel();
            levels.Add(level);
            LevelPlayed?.Invoke(level);
            if (!level.IsWon)
                return false;
        }

        return true;
    }

    LevelRecord PlayLevel()
    {
        var place = DataManager.fightingArenaData;
        var level = new LevelRecord(place.arena_id + 1, place.level_id);
        do
            level = Attempt(level);
        while (!level.IsWon && level.Attempts < MostAttempts && level.Seconds < LongestBattleSeconds);
        return level;
    }

    LevelRecord Attempt(LevelRecord level)
    {
        Prepare();
        var cannon = DataManager.usingCannonData;
        var battle = Navigator.StartBattle();
        var start = Clock.GameTime;
        Navigator.Until(
            () => battle.IsOnFinalPhase || Clock.GameTime - start >= LongestBattleSeconds, 2 * LongestBattleSeconds);
        level = level with
        {
            Attempts = level.Attempts + 1,
            IsWon = battle.IsFinished,
            Seconds = (float)(Clock.GameTime - start),
            Cannon = (CannonType)cannon.cannon_id,
            SpeedLevel = cannon.speed_lvl,
            PowerLevel = cannon.power_lvl,
        };

        if (level.IsWon && battle.IsFightVsFinalBoss)
            Navigator.Until(game.Shows<InGameNewAdventureUI>, 30, "the closing story");
        Navigator.LeavesBattles = !battle.IsOnFinalPhase;
        Navigator.GoHome();
        Navigator.LeavesBattles = false;
        return level;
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
