using Tornelo.BaseData;
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Menu;
using static Tornelo.BattleModes.BattleController;

namespace Tornelo.Harness;

/// <summary>Everything that the monkey does to one game, and how often.</summary>
sealed class Antics
{
    /// <summary>An idle survival run or the whole intro may lie on the way.</summary>
    const float LongestWayHomeSeconds = 400;
    const float LongestPlaySeconds = 20;
    const float RoundSeconds = 40;
    const int MostRounds = 3;

    static readonly double[] HoursAway = [0, 0, 0.002, 0.02, 0.6, 9, 24, 24, 50, 24 * 400];
    static readonly double[] HoursBack = [0.01, 1, 24, 24 * 400];

    static readonly AppBaseData NewerVersion =
        new() { appVersionData = new() { android = new() { version_number = int.MaxValue } } };

    readonly GameDriver game;
    readonly Random dice;
    readonly Sights sights;
    readonly Action<string>? trace;
    readonly Glance screen = new();
    readonly DrawList picture = new();
    readonly (double Weight, Action Do)[] repertoire;
    readonly PlayStyle style;

    /// <summary>The share of its choices in a battle that go to playing it.</summary>
    readonly double zeal;

    public Antics(GameDriver game, Random dice, Sights sights, Action<string>? trace)
    {
        (this.game, this.dice, this.sights, this.trace) = (game, dice, sights, trace);
        style = dice.OneIn(3) ? PlayStyle.Still : PlayStyle.Skilled;
        zeal = dice.Pick(0.3, 0.8, 0.95);
        var paw = new Paw(game, dice, screen, trace);
        repertoire =
        [
            (30, paw.Click), (14, paw.ClickRepeatedly), (8, paw.ClickTwoThings), (5, paw.ClickAndGoBack),
            (3, () => paw.Hold(dice.Pick(game.Back, LookAway, Dawdle))),
            (4, paw.TapAnywhere), (5, paw.Drag), (3, paw.TurnWheel), (3, paw.Type), (6, game.Back),
            (3, Dawdle), (1, GoHome), (0.5, FightItOut),
            (1.5, LookAway), (1, SetTheClock), (0.6, Restart), (1.2, SwitchServices),
        ];
    }

    InGameState? BattleState => screen.Find<BattleController>()?.gameState;

    /// <summary>Before the game starts.</summary>
    public void SetTheScene()
    {
        if (dice.OneIn(4))
            SwitchServices();
        if (dice.OneIn(5))
            game.Services.RemoteValues[RemoteKeys.AppVersion] = Json.Write(NewerVersion);
    }

    public void DoOne()
    {
        Look();
        var antic = Choose();
        trace?.Invoke($"{game.SecondsPlayed:F2} {antic.Method.Name}");
        antic();
        game.Step(dice.Pick(1, 1, 2, 5, 10, 20, 30, 45));
    }

    /// <summary>Throws a <see cref="TimeoutException"/> when there is no way. Mends no service.</summary>
    public BattleController StartBattle()
    {
        GoHome();
        var navigator = new Navigator(game);
        var battle = navigator.StartBattle();
        navigator.Until(() => battle.IsPlaying, 30);
        return battle;
    }

    /// <summary>
    /// Plays the running battle, or the next, up to its end. The way home through the pause window would hide a
    /// battle that has nothing left to shoot at and does not end; this counts it as stuck.
    /// </summary>
    public void FightItOut()
    {
        var navigator = new Navigator(game) { WatchesVideos = dice.OneIn(2) };
        var battle = Stage.Find<BattleController>() is { IsPlaying: true } running ? running : StartBattle();
        for (var round = 0; round < MostRounds; round++)
        {
            var score = battle.dataProcessor.score;
            if (navigator.TryUntil(() => HasEnded(battle), RoundSeconds))
                return;
            if (battle.dataProcessor.score == score)
                throw new TimeoutException($"No hit in {RoundSeconds} s of a battle that does not end");
        }
    }

    static bool HasEnded(BattleController battle) =>
        battle.IsOnFinalPhase || battle.gameState is InGameState.Teleporting or InGameState.WaitGetBossBonus;

    /// <summary>Left to chance alone, hardly a video would last to its reward, or a battle to its end.</summary>
    Action Choose()
    {
        if (game.ShowsAd && dice.OneIn(2))
            return SitThroughAd;
        var isFighting = BattleState == InGameState.Playing || screen.Shows<IntroPhase>();
        if (!game.ShowsAd && dice.NextDouble() < (isFighting ? zeal : zeal / 5))
            return Play;
        return dice.PickWeighted(repertoire, antic => antic.Weight).Do;
    }

    void GoHome() => new Navigator(game) { LeavesBattles = true }.GoHome(LongestWayHomeSeconds);

    void SitThroughAd() => game.SitThroughAd();

    void Dawdle() => game.Wait(dice.Pick(1, 2, 4));

    /// <summary>Does the sensible thing, up to the battle's next turn of events, which is the monkey's again.</summary>
    void Play()
    {
        var navigator = new Navigator(game, style) { WatchesVideos = dice.OneIn(2) };
        var state = BattleState;
        if (navigator.SeesWindow())
        {
            navigator.Advance();
            return;
        }

        game.Tap(GameDriver.Field);
        navigator.TryUntil(
            () =>
            {
                Look();
                return BattleState != state || screen.Shows<MenuController>();
            },
            LongestPlaySeconds * dice.NextSingle());
    }

    void Look()
    {
        screen.Renew(game.Stage);
        sights.Note(screen);

        // Nobody sees the picture, but laying it out can fail too.
        game.Stage.Draw(picture);
    }

    void LookAway() => game.LookAway(Absence());

    void Restart() => game.Restart(Absence());

    void SetTheClock() => game.Time.Now += Absence();

    TimeSpan Absence() => TimeSpan.FromHours(dice.OneIn(4) ? -dice.Pick(HoursBack) : dice.Pick(HoursAway));

    /// <summary>Mends all as often as it breaks some, since videos and boards need their services.</summary>
    void SwitchServices()
    {
        var services = game.Services;
        services.ReleaseBackend();
        services.Failing = Service.None;
        if (dice.OneIn(2))
            return;
        services.BackendHangs = dice.OneIn(4);
        foreach (var service in Enum.GetValues<Service>().Where(_ => dice.OneIn(4)))
            services.Failing |= service;
        trace?.Invoke($"    failing: {services.Failing}; backend hangs: {services.BackendHangs}");
    }
}
