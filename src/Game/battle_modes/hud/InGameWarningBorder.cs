namespace Tornelo.BattleModes;

/// <summary>A blinking frame round the screen, with texts that blink along for a moment; on game time.</summary>
public sealed class InGameWarningBorder : Component
{
    const float FadeSeconds = 0.35f;
    const float TextSeconds = 1.8f;

    public Gradient blinkColor = null!;

    /// <summary>At least one.</summary>
    public List<Image> parts = [];
    public List<Text> textParts = [];

    /// <summary>Blinks a second.</summary>
    public float f_blink = 1;

    /// <summary>Starts at any point of the blink, without fading in.</summary>
    public bool randomPhi0 = true;

    float phi0;
    bool allowBlinkText;

    public enum State
    {
        Idle,
        FadeIn,
        Normal,
        FadeOut,
    }

    public State state { get; private set; }

    float Phase => MathF.Tau * f_blink * Clock.GameTime;

    public void TurnOn()
    {
        Node.SetActive(true);
        allowBlinkText = true;
        textParts.ForEach(text => text.KillTweens());
        if (randomPhi0)
        {
            // A fade-out still under way would switch the border off again.
            parts.ForEach(part => part.KillTweens());
            (state, phi0) = (State.Normal, Chance.Range(-MathF.PI, MathF.PI));
        }
        else
        {
            state = State.FadeIn;
            textParts.ForEach(text => text.FadeTo(1, FadeSeconds));
            FadeParts(1).OnComplete(() => (state, phi0) = (State.Normal, MathF.PI / 2 - Phase));
        }

        StopRoutines();
        Run(RetireTexts());
    }

    public void TurnOff()
    {
        state = State.FadeOut;
        FadeParts(0).OnComplete(() =>
        {
            state = State.Idle;
            Node.SetActive(false);
        });
    }

    protected override void OnFrame()
    {
        if (state != State.Normal)
            return;
        var color = blinkColor.At((MathF.Sin(phi0 + Phase) + 1) / 2);
        foreach (var part in parts)
            part.Color = color;
        if (!allowBlinkText)
            return;

        // The words announce: they take the blink's hue but stay solid, so that nothing of the battle shows through.
        foreach (var text in textParts)
            text.Color = color.WithAlpha(1);
    }

    Tween FadeParts(float alpha)
    {
        parts.ForEach(part => part.KillTweens());
        foreach (var part in parts.Skip(1))
            part.FadeTo(alpha, FadeSeconds);
        return parts[0].FadeTo(alpha, FadeSeconds);
    }

    IEnumerable<Wait> RetireTexts()
    {
        yield return Wait.GameSeconds(TextSeconds);
        allowBlinkText = false;
        textParts.ForEach(text => text.FadeTo(0, FadeSeconds));
    }
}
