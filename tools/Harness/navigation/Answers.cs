namespace Tornelo.Harness;

/// <summary>Something on the screen that looks as if it could be pressed: a button's face, or a line on its own.</summary>
/// <param name="Letters">What it says.</param>
/// <param name="Icons">The names of the pictures on it.</param>
public readonly record struct Pressable(Area Area, string Letters, bool IsFace, bool IsGrey, IReadOnlyList<string> Icons)
{
    public bool Has(string icon) => Icons.Contains(icon);
}

/// <summary>The window that the screen shows, and where on it to press; nowhere when nothing there would do.</summary>
public sealed record Answer(string Window, Area? Press);

/// <summary>
/// How a sensible player answers each window, told by its title or its buttons as drawn: take what is free, keep the
/// gems, and close whatever else is open.
/// </summary>
public static class Answers
{
    const string Video = "icons/video";
    const string Gem = "icons/gem";
    const string Close = "icons/close";

    /// <summary>What is open and the best of its buttons that would do; null when no window is open.</summary>
    public static Answer? ToWindow(Sight sight, Wording words, bool watchesVideos, bool leavesBattles = false)
    {
        var buttons = PressablesOf(sight);
        return Window(sight, words, watchesVideos, leavesBattles) is var (window, wants)
            ? new Answer(window, wants.Select(want => First(buttons, want)).FirstOrDefault(found => found is not null))
            : null;
    }

    /// <summary>The faces and the lines on their own in front of the veil.</summary>
    public static List<Pressable> PressablesOf(Sight sight)
    {
        var faces = sight.Marks.Where(mark => mark.Order > sight.Veil && mark.Name.StartsWith("ui/button_")).ToList();
        List<Pressable> found = [];
        foreach (var face in faces)
        {
            // What a face holds is drawn after it, and before the next face.
            var icons = sight.MarksIn(face.Area, face.Order).Where(mark => mark.Name.StartsWith("icons/"))
                .Select(mark => mark.Name).ToList();
            found.Add(new(face.Area, sight.LettersIn(face.Area, face.Order), true, face.Name == "ui/button_grey", icons));
        }

        foreach (var writing in sight.Writings)
        {
            if (writing.Order > sight.Veil && !faces.Exists(face => face.Area.Contains(writing.Area.Centre)))
                found.Add(new(writing.Area, writing.Letters, false, false, []));
        }

        return found;
    }

    static Area? First(List<Pressable> buttons, Func<Pressable, bool> want) =>
        buttons.Where(button => !button.IsGrey).Where(want).Select(button => (Area?)button.Area).FirstOrDefault();

    /// <summary>Which window is open, and what would do on it, the best first.</summary>
    static (string, Func<Pressable, bool>[])? Window(Sight sight, Wording words, bool watchesVideos, bool leaves)
    {
        Func<Pressable, bool> Said(string path) => button => Wording.Same(button.Letters, words[path]);
        Func<Pressable, bool> Face(string path, bool video = false) => button =>
            button.IsFace && Wording.Same(button.Letters, words[path]) && button.Has(Video) == video && !button.Has(Gem);
        Func<Pressable, bool> Bare(string path) => button => !button.IsFace && Wording.Same(button.Letters, words[path]);
        // The first line of a text that wraps.
        Func<Pressable, bool> StartOf(string path) => button => !button.IsFace && button.Letters.Length > 2
            && words[path].StartsWith(button.Letters, StringComparison.OrdinalIgnoreCase);
        Func<Pressable, bool> WithIcon(string icon) => button => button.IsFace && button.Has(icon);
        bool Shows(string path) => sight.Shows(words[path]);
        var video = watchesVideos ? WithIcon(Video) : _ => false;
        const string Revive = "inGameUILocalize.revive.";

        return sight switch
        {
            _ when sight.SeesCurtain => ("the curtain", []),
            _ when Shows("labels.update_title") => ("update", [Said("labels.later")]),
            _ when Shows("labels.gems_title") => ("gems", [Said("labels.confirm")]),
            _ when Shows("labels.rate_title") => ("rating", [Said("labels.rate_not_now")]),
            _ when Shows("labels.name_title") => ("name", [Said("labels.cancel")]),
            _ when Shows("labels.board_title") => ("leaderboard", [WithIcon(Close)]),
            _ when Shows("inGameUILocalize.pause.pause_title") =>
                ("pause", [Said(leaves ? "inGameUILocalize.pause.home_btn" : "inGameUILocalize.pause.cont_btn")]),
            _ when Shows("inGameUILocalize.startWithSkill.fight_with_skill") =>
                ("start offer", [Face("menuUILocalize.free"), video, Bare(Revive + "no_thanks")]),
            _ when Shows(Revive + "revive") => ("revive", [Face(Revive + "free"), video, Bare(Revive + "no_thanks")]),
            _ when Shows("inGameUILocalize.bossBonus.boss_bonus") =>
                ("boss bonus", [video, Said("inGameUILocalize.bossBonus.no_thank")]),
            _ when Shows("inGameUILocalize.reward.reward") =>
                ("chapter reward", [Said("inGameUILocalize.reward.ok"), video, Bare("inGameUILocalize.bossBonus.no_thank")]),
            _ when Shows("inGameUILocalize.gameOver.bonus") && sight.ShowsMark("icons/home") =>
                ("survival result", [video, Face("inGameUILocalize.pause.home_btn")]),
            _ when Shows("inGameUILocalize.gameOver.bonus") =>
                ("result",
                [
                    Face("menuUILocalize.offlineProfit.collect"), video, Bare("menuUILocalize.offlineProfit.collect"),
                    Said("inGameUILocalize.pause.cont_btn"),
                ]),
            _ when Shows("menuUILocalize.dailyReward.daily_reward") =>
                ("daily reward", [Said("menuUILocalize.dailyReward.claim"), WithIcon(Close)]),
            _ when Shows("menuUILocalize.offlineProfit.offline_profit") =>
                ("offline coins", [Face("menuUILocalize.free_low"), Face("menuUILocalize.offlineProfit.collect")]),
            _ when sight.Marks.Exists(mark => mark.Order > sight.Veil && mark.Name == Close) =>
                ("a window of the menu", [WithIcon(Close)]),
            _ when Guide(sight, words) is { } guide => guide,
            _ when Shows("labels.survival_guide") => ("survival guide", [StartOf("labels.survival_guide")]),
            _ when sight.ShowsMark("icons/language") => ("settings", [WithIcon("icons/gear")]),
            _ => null,
        };
    }

    /// <summary>The upgrade guide points its hand at the button it asks for.</summary>
    static (string, Func<Pressable, bool>[])? Guide(Sight sight, Wording words)
    {
        if (!sight.Shows(words["upgradeLocalize.guide_upgrade_speed"])
            && !sight.Shows(words["upgradeLocalize.guide_upgrade_power"]))
        {
            return null;
        }

        // A guide that is done fades away.
        var hand = sight.Marks.FindLast(mark => mark.Name == "icons/hand");
        if (hand == default || hand.Alpha < 0.95f)
            return ("upgrade guide", []);
        var upgrade = words["upgradeLocalize.upgrade"];
        var nearest = PressablesOf(sight).Where(button => button.IsFace && button.Letters.StartsWith(upgrade, StringComparison.OrdinalIgnoreCase))
            .MinBy(button => Vector2.Distance(button.Area.Centre, hand.Area.Centre));
        return ("upgrade guide", [button => button.Area == nearest.Area]);
    }
}
