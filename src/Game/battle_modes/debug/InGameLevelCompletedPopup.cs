namespace Tornelo.BattleModes;

/// <summary>A trial of a level-completed light. The O key opens it, and a tap on its fog closes it.</summary>
public sealed class InGameLevelCompletedPopup : BattlePopup
{
    const float FogSeconds = 0.25f;
    const float HoldSeconds = 0.5f;
    const float ClosingScale = 2;

    /// <summary>A button with an image.</summary>
    public required Button fog;
    public required Node lightRoot;
    public float fogAlpha = 0.5f;
    public float lightScaleDuration = 0.25f;
    public float fadeOutDuration = 0.25f;

    public void ShowPopup()
    {
        if (TryBeginOpening())
            Run(Open());
    }

    protected override void OnStart() => fog.Clicked.Add(Close);

    protected override void OnFrame()
    {
        if (Input.Typed is 'o' or 'O')
            ShowPopup();
    }

    IEnumerable<Wait> Open()
    {
        fog.Node.Require<Image>().FadeTo(fogAlpha, FogSeconds);
        lightRoot.ScaleTo(1, lightScaleDuration).Ease(Ease.InOutBack).RealTime();
        yield return Wait.RealSeconds(lightScaleDuration + HoldSeconds);
        state = PopupState.Opened;
    }

    void Close()
    {
        if (!isOpened)
            return;
        lightRoot.ScaleTo(ClosingScale, fadeOutDuration).RealTime();
        FadeOut(fadeOutDuration, closed: null);
    }
}
