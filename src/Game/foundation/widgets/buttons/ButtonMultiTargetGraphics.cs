namespace Tornelo.Foundation;

/// <summary>A button that also tints the graphics listed by the setup component of its node.</summary>
public sealed class ButtonMultiTargetGraphics : Button
{
    ButtonMultiTargetGraphicsSetup? _mSetup;

    public ButtonMultiTargetGraphicsSetup mSetup => _mSetup ??= Node.Require<ButtonMultiTargetGraphicsSetup>();

    protected override void ShowState(ButtonState state, bool instant)
    {
        base.ShowState(state, instant);
        TintSubTargets(Colors.Of(state), instant ? 0 : Colors.FadeSeconds);
    }

    protected override void ClearState()
    {
        base.ClearState();
        TintSubTargets(Color.White, 0);
    }

    void TintSubTargets(Color tint, float seconds)
    {
        foreach (var graphic in mSetup.subTargetGraphics)
        {
            if (graphic.Exists())
                graphic.CrossFade(tint, seconds);
        }
    }
}
