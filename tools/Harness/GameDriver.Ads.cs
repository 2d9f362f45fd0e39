namespace Tornelo.Harness;

public partial class GameDriver
{
    /// <summary>Long enough for a closed ad to fade and for its result to arrive.</summary>
    const float AdClosingSeconds = 0.2f;

    /// <summary>Long enough for an ad that was asked for to fade in far enough to be seen.</summary>
    const float AdOpeningSeconds = 0.5f;

    /// <summary>Longer than any video runs.</summary>
    const float AdPatienceSeconds = 10;

    /// <summary>How often a look at an ad is taken while it plays.</summary>
    const float AdLookSeconds = 0.1f;

    /// <summary>The test network's placeholders, which are never translated, as the screen draws them: without blanks.</summary>
    const string TestInterstitial = "Testinterstitial", TestVideo = "Testvideo";

    readonly Sight adSight = new();

    /// <summary>
    /// Whether an interstitial or a video covers the game, as drawn: the curtain with a close button in front of it,
    /// or a placeholder of the test network.
    /// </summary>
    public bool ShowsAd
    {
        get
        {
            adSight.Take(Stage);
            return IsAd(adSight);
        }
    }

    /// <summary>Watches the full-screen ad to its end and closes it; false when there is none.</summary>
    /// <param name="byHand">Closes it as <see cref="ClickByHand(Area)"/> does, rather than at once.</param>
    public bool SitThroughAd(bool byHand = false) => CloseAd(watches: true, byHand);

    /// <summary>
    /// Closes the full-screen ad as soon as it can be, without a video's reward; false when none comes in within the
    /// time that one takes to fade in.
    /// </summary>
    public bool LeaveAd() => TryWaitUntil(() => ShowsAd, AdOpeningSeconds) && CloseAd(watches: false, byHand: false);

    static bool IsAd(Sight sight) => sight.Shows(TestInterstitial) || sight.Shows(TestVideo)
        || sight.SeesCurtain && Answers.PressablesOf(sight).Exists(IsClose);

    static bool IsClose(Pressable button) => button.IsFace && button.Has("icons/close");

    /// <summary>
    /// Looks at the ad until the button that would do shows, and clicks it: a video's is there only once it is over.
    /// </summary>
    bool CloseAd(bool watches, bool byHand)
    {
        if (!ShowsAd)
            return false;
        var deadline = Time.Now.AddSeconds(AdPatienceSeconds);
        while (Time.Now < deadline)
        {
            adSight.Take(Stage);
            if (!IsAd(adSight))
                return true;
            if (ButtonOf(adSight, watches) is { } button)
            {
                if (byHand)
                    ClickByHand(button);
                else
                    Tap(button.Centre);
                Wait(AdClosingSeconds);
            }
            else
            {
                Wait(AdLookSeconds);
            }
        }

        throw new TimeoutException($"Not within {AdPatienceSeconds} s: a way to close the ad");
    }

    static Area? ButtonOf(Sight sight, bool watches)
    {
        var faces = Answers.PressablesOf(sight).Where(button => button.IsFace && !button.IsGrey).ToList();
        Func<Pressable, bool> want = sight.Shows(TestInterstitial) ? Says("Close")
            : sight.Shows(TestVideo) ? Says(watches ? "Complete" : "Skip")
            : watches ? button => !IsClose(button) : IsClose;
        return faces.Where(want).Select(button => (Area?)button.Area).FirstOrDefault();

        static Func<Pressable, bool> Says(string letters) => button => Wording.Same(button.Letters, letters);
    }
}
