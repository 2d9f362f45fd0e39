namespace Tornelo.Harness;

/// <summary>
/// What a player does on the home screen between two battles, by what it shows: the coins to collect, the prices of
/// the upgrades and the cannons in the list. Each errand starts and ends there, or in the battle that a click on the
/// field beside a button began, which is left for the battle's own turn.
/// </summary>
sealed class Outfitter(GameDriver game, Navigator navigator)
{
    /// <summary>Long enough for a list to glide to its next cell.</summary>
    const float GlideSeconds = 0.6f;

    /// <summary>How long a click is given to show its effect on the screen.</summary>
    const float ResponseSeconds = 1;

    /// <summary>Clicks in a row that change nothing before the player stops trying.</summary>
    const int MostMisses = 6;

    const int MostCannons = 8;

    string? chapterSeen;

    Sight Sight => navigator.Sight;

    Wording Words => navigator.Words;

    public void CollectOfflineCoins()
    {
        navigator.Look();
        var collector = Sight.Marks.Find(mark => mark.Name == "menu/collector");
        var tag = Sight.Marks.Find(mark => mark.Name == "menu/tag_green");
        if (collector == default || tag == default || Sight.FigureIn(tag.Area) is not { Value: > 0 })
            return;
        for (var misses = 0; misses < MostMisses && !navigator.SeesWindow() && !navigator.InBattle(); misses++)
        {
            game.ClickByHand(collector.Area);
            game.Wait(ResponseSeconds / 2);
        }

        navigator.Look();
        if (!navigator.InBattle())
            navigator.GoHome();
    }

    /// <summary>Always the cheaper of the two as their prices read, until the coins run out.</summary>
    public void BuyUpgrades()
    {
        for (var misses = 0; misses < MostMisses;)
        {
            navigator.Look();
            if (navigator.InBattle())
                return;
            var (speed, power) = (Card("upgradeLocalize.fire_speed_title"), Card("upgradeLocalize.fire_power_title"));
            if (speed is not { Price: { } speedPrice } || power is not { Price: { } powerPrice })
                return;
            var cheaper = speedPrice <= powerPrice ? speed.Value : power.Value;
            if (cheaper.Button.IsGrey)
                return;

            var coins = navigator.Reading("icons/coin");
            game.ClickByHand(cheaper.Button.Area);
            var changed = game.TryWaitUntil(
                () =>
                {
                    navigator.Look();
                    return navigator.Reading("icons/coin") != coins;
                },
                ResponseSeconds);
            misses = changed ? 0 : misses + 1;

            // A click beside the button may have opened something else.
            if (!changed && navigator.SeesWindow() && navigator.GoHome())
                return;
        }
    }

    /// <summary>
    /// In a new chapter, looks through the cannons for the last one that is not locked, and takes it: the list runs
    /// from the weakest to the strongest.
    /// </summary>
    public void ChooseBestCannon()
    {
        navigator.Look();
        var chapter = Words.Where(path => path.StartsWith("arenaData.arenas[") && path.EndsWith(".area_id_name"))
            .FirstOrDefault(Sight.Shows);
        if (chapter is null || chapter == chapterSeen)
            return;
        if (!OpenWith("icons/cannon", Words["labels.cannons_title"]))
            return;
        chapterSeen = chapter;
        for (var glides = 0; glides < MostCannons && !navigator.InBattle() && NextIsUnlocked(); glides++)
        {
            Press(button => button.IsFace && button.Has("icons/next"));
            game.Wait(GlideSeconds);
        }

        game.Wait(GlideSeconds);
        var select = Words["menuUILocalize.select_btn"];
        for (var misses = 0; misses < MostMisses && Press(button => Wording.Same(button.Letters, select)); misses++)
            game.Wait(ResponseSeconds / 2);
        navigator.Look();
        if (!navigator.InBattle())
            navigator.GoHome();
    }

    /// <summary>Clicks the button with that icon until the window with that title is open.</summary>
    bool OpenWith(string icon, string title)
    {
        for (var misses = 0; misses < MostMisses; misses++)
        {
            navigator.Look();
            if (Sight.Shows(title))
            {
                game.Wait(GlideSeconds);
                return true;
            }

            // Whatever a click beside the button opened is closed first.
            if (navigator.InBattle())
                return false;
            if (navigator.SeesWindow())
            {
                if (navigator.GoHome())
                    return false;
            }
            else
            {
                Press(button => button.IsFace && button.Has(icon));
            }

            game.Wait(ResponseSeconds / 2);
        }

        return false;
    }

    /// <summary>Clicks the first button on the screen that would do; false when none shows.</summary>
    bool Press(Func<Pressable, bool> want)
    {
        navigator.Look();
        var found = Answers.PressablesOf(Sight).Where(button => !button.IsGrey).Where(want).ToList();
        if (found.Count == 0)
            return false;
        game.ClickByHand(found[0].Area);
        return true;
    }

    /// <summary>Whether the list shows a cannon right of the middle one that has no padlock on it.</summary>
    bool NextIsUnlocked()
    {
        navigator.Look();
        var arrows = Answers.PressablesOf(Sight).Where(button => button.IsFace && button.Has("icons/next")).ToList();
        if (arrows.Count == 0)
            return false;
        var arrow = arrows[0].Area;

        // The cards stand in a row above the arrows, the middle one under the middle of the screen.
        var row = new Area(new(0, arrow.Max.Y), new(Display.Width, arrow.Max.Y + 300));
        var cards = Sight.MarksIn(row).Where(mark => mark.Name.StartsWith("cannons/") && mark.Name.EndsWith("_portrait"))
            .ToList();
        var locks = Sight.MarksIn(row).Where(mark => mark.Name == "icons/lock").ToList();
        var right = cards.Where(card => card.Area.Centre.X > Display.Width / 2 + 60).ToList();
        if (right.Count == 0)
            return false;
        var next = right.MinBy(card => card.Area.Centre.X);
        return !locks.Exists(padlock => next.Area.Grown(30).Contains(padlock.Area.Centre));
    }

    /// <summary>The card under that title: its upgrade button and the price on it.</summary>
    (Pressable Button, long? Price)? Card(string titlePath)
    {
        var title = Sight.Writings.Find(writing => Wording.Same(writing.Letters, Words[titlePath]));
        if (title == default)
            return null;
        var upgrade = Words["upgradeLocalize.upgrade"];
        var buttons = Answers.PressablesOf(Sight)
            .Where(button => button.IsFace && Wording.Same(button.Letters, upgrade) && button.Area.Max.Y < title.Area.Min.Y)
            .ToList();
        if (buttons.Count == 0)
            return null;
        var button = buttons.MinBy(button => MathF.Abs(button.Area.Centre.X - title.Area.Centre.X));
        return (button, Sight.FigureIn(button.Area)?.Value);
    }
}
