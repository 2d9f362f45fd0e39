using System.Runtime.CompilerServices;
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Desktop;
using Tornelo.Menu;
using Tornelo.Online;

namespace Tornelo.Pilot;

/// <summary>A game that sits for its pictures, in one language.</summary>
sealed class Sitting : GameDriver
{
    /// <summary>Time for a window to open and for its parts to take their places.</summary>
    const float SettlingSeconds = 1;

    const float LongestFightSeconds = 20 * 60;

    /// <summary>A tenth of a second between two looks of <see cref="Watch"/>.</summary>
    const int StepsPerInspection = 6;

    /// <summary>
    /// After a split, and after an announcement has gone, every frame is looked at for this long: two numbers born on
    /// one spot, or a ball that passes from under a banner, may be wrong for a few frames only.
    /// </summary>
    const double CloseLookSeconds = 0.5;

    readonly Album album;
    readonly LocalizeLanguage language;
    Navigator? navigator;
    int steps;
    int ballsInPlay;
    double closeLookUntil;
    List<Announces> announcing = [];

    public Sitting(Album album, LocalizeLanguage language)
    {
        (this.album, this.language) = (album, language);
        Typeface = new SystemTypeface();
    }

    public Navigator Navigator => navigator ??= new(this);

    /// <summary>Where the album looks for faults as the game goes on; none while it only takes pictures.</summary>
    public string? Watch { get; set; }

    public override void Step()
    {
        base.Step();
        if (Watch is null)
            return;
        if (++steps % StepsPerInspection == 0)
            announcing = [.. Stage.Current.Roots.SelectMany(root => root.AllBelow<Announces>())];
        var balls = BallsInPlay();
        if (balls > ballsInPlay || announcing.Exists(part => part.Node.IsActive))
            closeLookUntil = SecondsPlayed + CloseLookSeconds;
        ballsInPlay = balls;
        if (steps % StepsPerInspection == 0 || SecondsPlayed <= closeLookUntil)
            album.Inspect(Watch);
    }

    /// <param name="save">The player.</param>
    /// <param name="rated">One who has met the rate prompt is not asked again, and gets the banner.</param>
    public void Begin(PreparedSave save, bool rated = true) => Start(settings =>
    {
        settings.SetInt(AnalyticsUtils.RatedKey, rated ? 1 : 0);
        (save with { Language = language }).WriteTo(settings, Time.GetLocalNow().DateTime);
    });

    /// <summary>Waits with the hand off the game, and takes the picture.</summary>
    public void Shoot(string name, float after = SettlingSeconds)
    {
        Wait(after);
        album.Add(name);
    }

    /// <summary>Takes the picture as soon as the condition holds, with the cannon still firing.</summary>
    public void ShootInAction(
        string name, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        FightUntil(condition, what);
        album.Add(name);
    }

    /// <summary>Plays on, through battle after battle if need be, until such a window opens.</summary>
    public T ShootWhenOpen<T>(string name, float after = SettlingSeconds)
        where T : Component
    {
        FightUntil(Shows<T>, typeof(T).Name);
        Shoot(name, after);
        return Find<T>();
    }

    /// <summary>From anywhere, opens a window with a button of the home screen.</summary>
    public void ShootBehind(Func<MenuController, Button?> button, string name, float after = SettlingSeconds)
    {
        Navigator.GoHome();
        Click(button(Menu)!);
        Shoot(name, after);
    }

    /// <summary>Starts the story's next battle whenever it finds itself on the home screen.</summary>
    public void FightUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = SecondsPlayed + LongestFightSeconds;
        while (!condition())
        {
            Navigator.Advance();
            Navigator.Until(() => condition() || Navigator.IsHome, (float)(deadline - SecondsPlayed), what);
            if (!condition())
                Navigator.StartBattle();
        }
    }

    /// <summary>Leaves the cannon standing until it is hit.</summary>
    public void GetHit(BattleController battle) =>
        WaitUntil(() => battle.IsWaitSaveMe || battle.IsGameover, LongestFightSeconds, "a hit");

    public void PlayFor(float seconds) => Navigator.TryUntil(() => false, seconds);

    static int BallsInPlay()
    {
        var count = 0;
        foreach (var pair in WorldEntityFactory.Existing?.ballPoolPairs ?? [])
            count += pair.pool.Made.Count(ball => ball.Node.IsActive);
        return count;
    }
}
