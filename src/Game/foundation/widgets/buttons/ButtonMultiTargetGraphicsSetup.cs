namespace Tornelo.Foundation;

/// <summary>Runs a pulse and a light sweep while the button of its node can be pressed.</summary>
public sealed class ButtonMultiTargetGraphicsSetup : Component
{
    public List<Graphic> m_SubTargetGraphic = [];

    /// <summary>Without it the effects begin only when the button turns from disabled to enabled.</summary>
    public bool setupInteractStateWhenEnable;
    public bool controlScale = true;
    public TransformBaseScale? scaleEffect;
    public MoveFromTo? lightEffect;

    Button? mButton;
    bool lastInteractState = true;

    public List<Graphic> subTargetGraphics => m_SubTargetGraphic;

    bool IsInteractable => (mButton ??= Node.Require<Button>()).Interactable;

    public void ActiveInteractEffect()
    {
        lastInteractState = IsInteractable;
        if (controlScale)
            scaleEffect?.StartScale();
        lightEffect?.StartMove(isLoop: true);
    }

    /// <summary>The effects stay off until the button's state changes.</summary>
    public void StopInteractEffect()
    {
        lastInteractState = IsInteractable;
        if (controlScale)
            scaleEffect?.StopScale();
        lightEffect?.StopMove();
    }

    protected override void OnCreate() => lastInteractState = IsInteractable;

    protected override void OnEnable()
    {
        if (setupInteractStateWhenEnable)
            MatchButton();
    }

    protected override void OnDisable() => StopInteractEffect();

    protected override void OnFrame()
    {
        if (IsInteractable != lastInteractState)
            MatchButton();
    }

    void MatchButton()
    {
        if (IsInteractable)
            ActiveInteractEffect();
        else
            StopInteractEffect();
    }
}
