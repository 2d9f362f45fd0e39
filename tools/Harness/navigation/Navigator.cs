using System.Runtime.CompilerServices;
using Tornelo.BattleModes;

namespace Tornelo.Harness;

/// <summary>
/// Gets on from any screen by what it shows and the pointer alone: sits through ads, answers windows by their drawn
/// titles and buttons and fights whatever battle is running. Every way leads to the home screen, where it waits for
/// its caller. A click that lands beside its button presses whatever lies there, and the next look deals with that.
/// </summary>
/// <param name="reflexes">The player's own, in place of those of its style.</param>
public sealed class Navigator(GameDriver game, PlayStyle style = PlayStyle.Skilled, Reflexes? reflexes = null)
{
    /// <summary>Looks at the screen anew five times a second.</summary>
    const int StepsPerLook = 12;

    /// <summary>How far a button may have moved between two looks for the hand to go for it.</summary>
    const float SteadyPixels = 3;

    /// <summary>How long a player waits for a click to show its effect before clicking the same place again.</summary>
    const float ResponseSeconds = 2;

    /// <summary>Looks without a battle on the screen before a battle that shows is taken for a new one.</summary>
    const int OutOfBattleLooks = 3;

    /// <summary>Touches of the field, each after a day's rest if it takes one, before the pilot gives up.</summary>
    const int MostStarts = 8;

    /// <summary>How long the menu is given to make way for a battle after a touch of the field.</summary>
    const float MakeWaySeconds = 3;

    /// <summary>How long a battle on the way home is fought before it is left: as long as a campaign gives its own.</summary>
    static readonly TimeSpan LongestFight = TimeSpan.FromSeconds(Campaign.LongestBattleSeconds);

    readonly Player player = new(game, style, reflexes);
    Area? aimedAt;
    (Area Place, DateTimeOffset Time)? clicked;
    Area[] lastHome = [];
    int calmLooks;
    int looksOutOfBattle;

    /// <summary>What the last look made out.</summary>
    public Sight Sight { get; } = new();

    /// <summary>The game's texts, in the language that the screen is found in.</summary>
    public Wording Words { get; } = new(game.AssetsFolder);

    /// <summary>Takes the videos that revive, double or give an item. Without it, only what is free is taken.</summary>
    public bool WatchesVideos { get; set; }

    /// <summary>Ends a battle through the pause window instead of fighting it out.</summary>
    public bool LeavesBattles { get; set; }

    /// <summary>On the home screen with nothing over it, for so long that no greeting is still to come.</summary>
    public bool IsHome => calmLooks > 1;

    /// <summary>The time spent away from the game to get energy back, which the steps do not count.</summary>
    public TimeSpan TimeAway { get; private set; }

    /// <summary>What a battle costs in energy, as learnt from the counter when one began; null until then.</summary>
    public int? BattleCost { get; private set; }

    /// <summary>One look at the screen, and the click, the fighting or the wait that it calls for.</summary>
    public void Advance()
    {
        Look();
        looksOutOfBattle = InBattle() ? looksOutOfBattle : looksOutOfBattle + 1;
        var answer = game.ShowsAd ? new Answer("an ad", null) : Answers.ToWindow(Sight, Words, WatchesVideos, LeavesBattles);
        calmLooks = answer is null && IsMenuAtRest() ? calmLooks + 1 : 0;
        if (answer is null && IsFighting())
        {
            Fight();
            return;
        }

        player.LetGo();
        game.Step();
        if (game.SitThroughAd(byHand: true))
            return;

        // A button still moving in, or gone by the time the hand would get there, is looked at again first.
        var target = answer?.Press;
        var steady = target is { } now && aimedAt is { } before
            && Vector2.Distance(now.Centre, before.Centre) <= SteadyPixels;
        aimedAt = target;
        var waits = clicked is { } last && target is { } place && game.Time.Now < last.Time.AddSeconds(ResponseSeconds)
            && Vector2.Distance(last.Place.Centre, place.Centre) <= 4 * SteadyPixels;
        if (steady && !waits)
        {
            game.ClickByHand(target!.Value);
            (aimedAt, clicked) = (null, (target!.Value, game.Time.Now));
        }

        game.Step(StepsPerLook);
    }

    /// <summary>Whether the screen shows a window that the pilot would answer.</summary>
    public bool SeesWindow()
    {
        Look();
        return Answers.ToWindow(Sight, Words, WatchesVideos, LeavesBattles) is not null;
    }

    /// <summary>Answers whether the condition came true in time. It is asked five times a second.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        var deadline = game.Time.Now.AddSeconds(seconds);
        while (!condition() && game.Time.Now < deadline)
            Advance();
        player.LetGo();
        return condition();
    }

    public void Until(
        Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new TimeoutException($"Not within {seconds} s: {what}. {Whereabouts()}");
    }

    /// <summary>
    /// Until the home screen would take a touch, or a battle has begun there, as one does when a click lands on the
    /// field beside a button or after what it was aimed at went away. Throws a <see cref="TimeoutException"/> when stuck.
    /// </summary>
    /// <remarks>
    /// A battle on the way that is not taken for a new one is fought out, and the seconds are the way's alone: the
    /// battle's own time is added, up to what a campaign gives a battle, after which it is left as a campaign leaves one.
    /// </remarks>
    /// <returns>Whether a battle has begun.</returns>
    public bool GoHome(float seconds = 180)
    {
        (calmLooks, looksOutOfBattle) = (0, 0);
        var leaves = LeavesBattles;
        var (start, inBattle) = (game.Time.Now, TimeSpan.Zero);
        bool There() => IsHome || looksOutOfBattle >= OutOfBattleLooks && InNewBattle();
        try
        {
            while (!There() && game.Time.Now < start.AddSeconds(seconds) + inBattle)
            {
                var before = game.Time.Now;
                Advance();
                if (InBattle() && inBattle < LongestFight)
                    inBattle += game.Time.Now - before;
                LeavesBattles = leaves || inBattle >= LongestFight;
            }
        }
        finally
        {
            LeavesBattles = leaves;
            player.LetGo();
        }

        if (!There())
            throw new TimeoutException($"Not within {seconds} s: the home screen. {Whereabouts()}");
        return !IsHome;
    }

    /// <summary>Whether the last look showed a battle that has only begun: its score, at the top, still reads 0.</summary>
    public bool InNewBattle()
    {
        var top = new Area(new(Display.Width / 2 - 150, Display.Height - 150), Display.Size with { X = Display.Width / 2 + 150 });
        return InBattle() && Sight.FigureIn(top) is { Value: 0 };
    }

    /// <summary>
    /// Whether the last look showed a battle's display, with its pause button, and the menu had made way for it.
    /// </summary>
    public bool InBattle() => !SeesHome() && Sight.Marks.Exists(mark => mark.Name == "icons/pause");

    /// <summary>
    /// From anywhere into the next story battle: touches the field and waits for the menu to make way. A player without
    /// the energy for it comes back the next day. A battle that a click beside a button began is that battle.
    /// </summary>
    public InGameController StartBattle()
    {
        // A survival run says so under its score, and is left like any other screen.
        Look();
        for (var tries = 0; !InNewBattle() || Sight.Shows(Words["labels.survival_title"]); tries++)
        {
            if (tries == MostStarts)
                throw new TimeoutException($"No battle after {tries} touches of the field. {Whereabouts()}");
            if (GoHome() && !Sight.Shows(Words["labels.survival_title"]))
                break;
            RestIfTired();
            var before = Energy();
            game.Reach(GameDriver.Field, Display.Size / 4);
            game.Tap(GameDriver.Field);
            for (var left = MakeWaySeconds; left > 0; left -= 0.1f)
            {
                game.Wait(0.1f);
                Look();
                if (Sight.Shows(Words["menuUILocalize.energy.more_energy"]))
                {
                    // The battle is dearer than it was taken to be.
                    BattleCost = Math.Max(BattleCost ?? 0, (before ?? 0) + 1);
                    break;
                }

                if (before is { } had && Energy() is { } after && had > after)
                    BattleCost = Math.Max(BattleCost ?? 0, had - after);
                // The battle's display shows its pause button once the menu has gone, under any offer it opens with.
                if (InBattle())
                    break;
            }
        }

        calmLooks = 0;
        return game.Find<InGameController>();
    }

    /// <summary>On the home screen: without the energy for a battle as the counter reads, looks away for a day.</summary>
    public void RestIfTired()
    {
        Look();
        if (BattleCost is not { } cost || Energy() is not { } energy || energy >= cost)
            return;

        // After the clock was set back, the running unit alone may take longer than a day.
        var away = TimeSpan.FromDays(1) + (RefillShown() ?? TimeSpan.Zero);
        game.LookAway(away);
        TimeAway += away;
        GoHome();
    }

    /// <summary>The number beside the picture, on its row of the status bar; null when it does not show.</summary>
    public long? Reading(string icon)
    {
        // The status bar's counters stand at the top of the screen, over any veil.
        var marks = Sight.Marks.Where(mark => mark.Name == icon).ToList();
        if (marks.Count == 0)
            return null;
        var mark = marks.MaxBy(mark => mark.Area.Centre.Y);
        var row = new Area(new(mark.Area.Max.X, mark.Area.Min.Y), new(mark.Area.Max.X + 240, mark.Area.Max.Y));
        return Sight.FigureIn(row)?.Value;
    }

    /// <summary>Takes in the screen as it is now.</summary>
    public void Look()
    {
        Sight.Take(game.Stage);
        Words.Recognise(Sight.Writings);
    }

    /// <summary>Whether the face of a button with that icon shows in front of everything.</summary>
    public bool Sees(string icon) => Answers.PressablesOf(Sight).Exists(button => button.IsFace && button.Has(icon));

    int? Energy() => Reading("icons/energy") is { } energy ? (int)energy : null;

    /// <summary>The count-down to the next unit of energy under its counter, such as "02:53".</summary>
    TimeSpan? RefillShown()
    {
        var icon = Sight.Marks.Where(mark => mark.Name == "icons/energy").MaxBy(mark => mark.Area.Centre.Y);
        foreach (var writing in Sight.Writings)
        {
            if (icon != default && writing.Area.Max.Y < icon.Area.Min.Y + 10 && writing.Area.Max.Y > icon.Area.Min.Y - 80
                && writing.Area.Max.X > icon.Area.Min.X && writing.Area.Min.X < icon.Area.Max.X + 200
                && writing.Letters.Split(':') is { Length: 2 or 3 } parts && parts.All(part => int.TryParse(part, out _)))
            {
                return parts.Aggregate(TimeSpan.Zero, (sum, part) => sum * 60 + TimeSpan.FromSeconds(int.Parse(part)));
            }
        }

        return null;
    }

    /// <summary>The home screen, nothing over it, its lines where they stood at the last look.</summary>
    bool IsMenuAtRest()
    {
        // The chapter's number bobs a little with its picture.
        var home = HomeLines().Select(writing => writing.Area).ToArray();
        var still = home.Length >= 2 && home.Length == lastHome.Length
            && home.Zip(lastHome).All(pair => Vector2.Distance(pair.First.Centre, pair.Second.Centre) <= 2 * SteadyPixels);
        lastHome = home;
        return still && Sight.Veil < 0 && !Sight.SeesCurtain;
    }

    /// <summary>Whether the home screen shows, whatever lies over it.</summary>
    bool SeesHome() => HomeLines().Take(2).Count() == 2;

    /// <summary>The number of the chapter over its picture, and the hint to swipe under it.</summary>
    IEnumerable<Writing> HomeLines()
    {
        var swipe = Words["introLocalize.battle.s_swipe"];
        var chapters = Words.Where(path => path.StartsWith("arenaData.arenas[") && path.EndsWith(".area_id_name"))
            .ToList();
        return Sight.Writings.Where(writing => Wording.Same(writing.Letters, swipe)
            || chapters.Exists(chapter => Wording.Same(writing.Letters, chapter)));
    }

    // After a win there are still coins to pick up. The intro and the survival mode begin with the first touch.
    bool IsFighting() => Sight.Veil < 0 && !SeesHome() && !Sight.SeesCurtain
        && (Sight.Shows(Words["introLocalize.battle.s_swipe"]) || Sight.SeesCannon && (Sees("icons/pause") || Sight.Marks.Exists(IsPowerUp)));

    /// <summary>The icons of the power-ups down the side of a battle's display.</summary>
    static bool IsPowerUp(Mark mark) => mark.Name.StartsWith("items/") && mark.Name.EndsWith("_icon");

    void Fight()
    {
        if (LeavesBattles)
            game.Back();

        // A battle that still asks for its first touch may not have been ready for the last one.
        if (Sight.Shows(Words["introLocalize.battle.s_swipe"]))
            player.LetGo();
        for (var step = 0; step < StepsPerLook; step++)
            player.Step();
    }

    string Whereabouts()
    {
        var answer = Answers.ToWindow(Sight, Words, WatchesVideos, LeavesBattles);
        var lines = string.Join(" | ", Sight.Writings.Where(writing => writing.Order > Sight.Veil).Select(w => w.Letters));
        var veil = Sight.Veil < 0 ? "no veil" : $"a veil ({Sight.Marks.Find(mark => mark.Order == Sight.Veil).Area})";
        return $"Scene {game.Scene}, window {answer?.Window ?? "none"}, pressing {answer?.Press?.ToString() ?? "nothing"}, "
            + $"{veil}; it reads: {lines}; it sees: {string.Join(", ", Sight.Marks.Where(mark => mark.Order > Sight.Veil)
                .Select(mark => $"{mark.Name} {mark.Area.Centre:0}"))}";
    }
}
