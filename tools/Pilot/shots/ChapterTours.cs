using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Each chapter's last level: its machines at work, and then its boss in an attack.</summary>
static class ChapterTours
{
    /// <summary>
    /// The lowest upgrade level of each kind with which the campaign's skilled and casual players win each chapter's
    /// last level, over seeds 1-20. The chapters' presets stand far above it from chapter 5 on, and a player armed
    /// better clears the last levels before they are lively, or their bosses before they can be seen.
    /// </summary>
    static readonly int[] UpgradesOnTheLastLevel = [10, 13, 18, 19, 20, 23, 25, 28, 30, 31];

    const int LivelyBalls = 3;

    /// <summary>How many upgrade levels each new try of a chapter takes away, and how many at most.</summary>
    const int WeakerPerTry = 3;

    const int MostWeaker = 9;

    /// <summary>From the sound of an attack until it can be seen.</summary>
    const float AttackSeconds = 0.4f;

    /// <summary>A boss that has not attacked by then is taken as he is.</summary>
    const float LeastBossHp = 0.3f;

    public static IEnumerable<Tour> All => Enumerable.Range(0, (int)ArenaType.Ad_10_TheFinalBattle + 1)
        .Select(chapter => new Tour(NameOf(chapter), game => Fight(game, chapter)));

    /// <summary>A player who can be expected to win that level, at the latest after a few attempts.</summary>
    public static PreparedSave WellArmed(int chapter, int? level = null)
    {
        var upgrades = UpgradesOnTheLastLevel[chapter];
        return new()
        {
            Chapter = chapter,
            Level = level ?? BalanceFiles.Load().arena_master_datas.arena_datas[chapter].n_level,
            Coins = 350 * (chapter + 1),
            Gems = 25,
            SpeedLevel = upgrades,
            PowerLevel = upgrades,
        };
    }

    public static bool IsLively() =>
        Stage.FindAll<BaseBall>().Count() >= LivelyBalls
        && Stage.FindAll<BaseBallMachine>().Any(machine => machine.IsOnBattle)
        && Stage.Find<BattlePopup>() is null;

    static string NameOf(int chapter) => $"chapter{chapter + 1:00}";

    static void Fight(Sitting game, int chapter)
    {
        // A level won before it is lively leads on into the next chapter, whose pictures these must never be: the
        // chapter is then begun again with a player a little less armed.
        var weaker = 0;
        for (; ; weaker += WeakerPerTry)
        {
            if (weaker > 0)
                game.Quit();
            var armed = WellArmed(chapter);
            game.Begin(armed with { SpeedLevel = armed.SpeedLevel - weaker, PowerLevel = armed.PowerLevel - weaker });
            game.FightUntil(() => !InChapter() || IsLively());
            if (InChapter())
                break;
            if (weaker + WeakerPerTry > MostWeaker)
            {
                throw new InvalidOperationException(
                    $"{NameOf(chapter)}'s last level was won before it was lively, at each arming tried");
            }
        }

        game.ShootInAction(NameOf(chapter), () => InChapter() && IsLively());

        // A player so weakened may not live to see the boss: the boss is met with the arms of a winner.
        if (weaker > 0)
        {
            game.Quit();
            game.Begin(WellArmed(chapter));
        }

        game.FightUntil(() => InChapter() && FightingBoss() is not null);
        var heard = Attacks();
        game.FightUntil(() => InChapter() && FightingBoss() is { } boss
            && (Attacks() > heard || boss.hpPercent < LeastBossHp));
        // A boss low on strength may be gone by the time an attack could be seen, so he is taken as he is.
        if (Attacks() > heard && FightingBoss() is { hpPercent: >= LeastBossHp })
            game.PlayFor(AttackSeconds);
        game.ShootInAction($"{NameOf(chapter)}_boss", () => InChapter() && FightingBoss() is not null);

        bool InChapter() => DataManager.fightingArenaData.arena_id == chapter;

        int Attacks() => game.Sound.TimesPlayed($"boss{chapter + 1:00}_attack")
            + game.Sound.TimesPlayed($"boss{chapter + 1:00}_fire");
    }

    static BaseBoss? FightingBoss() =>
        Stage.Find<InGameController>() is { IsPlaying: true } && Stage.Find<BaseBoss>() is { IsOnBattle: true } boss
            ? boss
            : null;
}
