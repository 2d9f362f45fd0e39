namespace Tornelo.Scenes;

/// <summary>Fills a card with a tip, and keeps it in the current language.</summary>
sealed class TipDisplay(TipBook tips) : Component
{
    const float SecondsPerTip = 30;
    const float SpikeDegreesPerSecond = 14;

    public Image picture = null!;

    /// <summary>Behind the picture, shown for a subject that hurts.</summary>
    public RectNode spikes = null!;

    /// <summary>The glow of a prize, which a subject that hurts goes without.</summary>
    public List<RectNode> prizeGlow = [];
    public Text heading = null!;
    public Text title = null!;
    public Text text = null!;

    TipBook.Subject? subject;
    float secondsLeft;

    /// <summary>Takes a new tip whenever it appears, and another when that has stood for a while.</summary>
    public bool Rotates { get; init; }

    public void ShowNext()
    {
        (subject, secondsLeft) = (tips.Deal(), SecondsPerTip);
        picture.Sprite = subject.Picture;
        spikes.SetActive(subject.Hurts);
        prizeGlow.ForEach(glow => glow.SetActive(!subject.Hurts));
        ShowTexts();
    }

    protected override void OnEnable()
    {
        if (Rotates)
            ShowNext();
    }

    protected override void OnFrame()
    {
        secondsLeft -= Clock.RealDelta;
        spikes.Angle += SpikeDegreesPerSecond * Clock.RealDelta;
        if (Rotates && secondsLeft <= 0)
            ShowNext();
        else
            ShowTexts();
    }

    void ShowTexts()
    {
        if (subject?.Tip(tips.Texts) is { } tip)
            (heading.Value, title.Value, text.Value) = (tips.Texts.heading, tip.title, tip.text);
    }
}
