/*
 * Times scene changes in a game that is otherwise hurried along, and holds the slowest to the
 * limit.
 */
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>Times a new player's scene changes: to the intro, the menu, the second chapter and survival.</summary>
static class SceneBench
{
    const double MostSecondsBeyondFades = 0.3;

    public static void Run(int seed, Report report)
    {
        // Disposal runs in reverse, so the meter frees its texture while the window is still open.
        using var window = GameWindow.Hidden();
        using var frames = new FrameMeter();
        using var game = new SceneChangeMeter(frames) { Seed = seed, Typeface = new SystemTypeface() };
        game.Start();
        var campaign = new Campaign(game);
        // A failed chapter is only noted; the later changes are still timed.
        report.Require(campaign.Play(lastChapter: 1), "the first chapter was not finished");
        campaign.Navigator.GoHome();
        game.EnterSurvival();

        foreach (var (scene, seconds) in game.Changes)
            Console.WriteLine($"To {scene}: {seconds:F3} s beyond the fades.");
        report.AtMost("scene_change_s", game.Changes.Max(change => change.Seconds), MostSecondsBeyondFades);
    }
}
