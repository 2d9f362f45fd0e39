using Quendra.Data;
using Quendra.Localize;

namespace Tornelo.Harness;

/// <summary>The places that the monkey's lives begin from.</summary>
static class MonkeySaves
{
    const int LevelsPerChapter = 5;
    const int BonusLevel = 3;

    /// <summary>Wins any level well within a life.</summary>
    const int OverwhelmingLevel = 150;
    const int FastLevel = 30;

    static readonly (string Name, Func<PreparedSave, PreparedSave?> From)[] Kinds =
    [
        ("new", _ => null),
        .. Enumerable.Range(0, Campaign.AllChapters).Select(InChapter),
        ("before the guide", any => new PreparedSave { GuideDone = false, Coins = any.Coins }),
        ("old version", any => any with { Edit = save => save.saved_data_version = 0 }),
        ("poor", any => any with { Coins = 0, Gems = 0, Energy = 0, SpeedLevel = 1, PowerLevel = 1 }),
        ("rich", any => any with { Coins = 50_000_000, Gems = 5000 }),
        ("before a boss bonus", any => Strong(any) with { Chapter = Math.Max(any.Chapter, 1), Level = BonusLevel }),
        ("before a chapter's end", any => Strong(any) with { Level = LevelsPerChapter }),
        ("before the story's end", any => Strong(InLastLevel(any))),
        ("finished", any => InLastLevel(any) with { Edit = Finish }),
        ("second chapter, strong", any => Strong(any) with { Chapter = 1, Level = 1 }),
    ];

    /// <summary>Consecutive turns go through every kind. No save at all stands for a first start.</summary>
    public static (string Name, PreparedSave? Save) Pick(long turn, Random dice)
    {
        var (name, from) = Kinds[Math.Abs(turn % Kinds.Length)];
        return (name, from(Anywhere(dice)));
    }

    /// <summary>Such a save is there for what follows its level, so that level is first played in earnest.</summary>
    public static bool IsStrong(PreparedSave? save) => save?.PowerLevel == OverwhelmingLevel;

    // The amounts lie around the prices, where a second click makes the difference.
    static PreparedSave Anywhere(Random dice) => new()
    {
        Chapter = dice.Next(Campaign.AllChapters - 1),
        Level = 1 + dice.Next(LevelsPerChapter),
        Coins = dice.Pick(0, 30, 500, 20_000),
        Gems = dice.Pick(0, 9, 10, 19, 25, 60, 300),
        Energy = dice.Pick<int?>(null, null, 4, 5, 11),
        OfflineCoins = dice.Pick(0, 1, 40, 200),
        DailyRewardDue = dice.OneIn(3),
        Language = dice.Pick(Enum.GetValues<LocalizeLanguage>()),
        Edit = dice.OneIn(3) ? MakeStartOfferDue : null,
    };

    static (string, Func<PreparedSave, PreparedSave?>) InChapter(int chapter) =>
        ($"chapter {chapter + 1}", any => any with { Chapter = chapter });

    static PreparedSave InLastLevel(PreparedSave save) =>
        save with { Chapter = Campaign.AllChapters - 1, Level = LevelsPerChapter };

    static PreparedSave Strong(PreparedSave save) =>
        save with { SpeedLevel = FastLevel, PowerLevel = OverwhelmingLevel, Energy = null };

    static void MakeStartOfferDue(UserData save)
    {
        save.trackingData.last_game_losed_or_start_with_skill = true;
        save.trackingData.count_game_deny_suggest_skill =
            new RemoteConfigData.FightWithSkillData().count_deny_suggest_threshold;
    }

    static void Finish(UserData save)
    {
        save.CompleteArea(save.fightingArenaData.arena_id);
        save.fightingArenaData.level_id++;
    }
}
