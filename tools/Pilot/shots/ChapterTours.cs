using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Each chapter's last level: its machines at work, and then its boss in an attack.</summary>
static class ChapterTours
{
    /// <summary>Upgrades of each kind over those usual on entering a chapter.</summary>
    const int Upgrades = 4;

    const int LivelyBalls = 3;

    /// <summary>From the sound of an attack until it can be seen.</summary>
    const float AttackSeconds = 0.4f;

    /// <summary>A boss that has not attacked by then is taken as he is.</summary>
    const float LeastBossHp = 0.3f;

    public static IEnumerable<Tour> All => Enumerable.Range(0, (int)ArenaType.Ad_10_TheFinalBattle + 1)
        .Select(chapter => new Tour(NameOf(chapter), game => Fight(game, chapter)));

    /// <summary>A player who can be expected to win that level, at the latest after a few attempts.</summary>
    public static PreparedSave WellArmed(int chapter, int? level = null)
    {
        var usual = BalanceFiles.LoadChapterPresets().Last(preset => preset.area_id <= chapter);
        return new()
        {
            Chapter = chapter,
            Level = level ?? BalanceFiles.Load().arena_master_datas.arena_datas[chapter].n_level,
            Coins = 350 * (chapter + 1),
            Gems = 25,
            SpeedLevel = usual.speed_level + Upgrades,
            PowerLevel = usual.power_level + Upgrades,
        };
    }

    public static bool IsLively() =>
        Stage.FindAll<BaseBall>().Count() >= LivelyBalls
        && Stage.FindAll<BaseBallMachine>().Any(machine => machine.IsOnBattle)
        && Stage.Find<BattlePopup>() is null;

    static string NameOf(int chapter) => $"chapter{chapter + 1:00}";

    static void Fight(Sitting game, int chapter)
    {
        game.Begin(WellArmed(chapter));
        game.ShootInAction(NameOf(chapter), IsLively);
        game.FightUntil(() => FightingBoss() is not null);
        var heard = Attacks();
        game.FightUntil(() => FightingBoss() is { } boss && (Attacks() > heard || boss.hpPercent < LeastBossHp));
        game.PlayFor(AttackSeconds);
        game.ShootInAction($"{NameOf(chapter)}_boss", () => FightingBoss() is not null);

        int Attacks() => game.Sound.TimesPlayed($"boss{chapter + 1:00}_attack")
            + game.Sound.TimesPlayed($"boss{chapter + 1:00}_fire");
    }

    static BaseBoss? FightingBoss() =>
        Stage.Find<InGameController>() is { IsPlaying: true } && Stage.Find<BaseBoss>() is { IsOnBattle: true } boss
            ? boss
            : null;
}
