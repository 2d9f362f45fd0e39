using Mirkan.DeviceInput;
using Mirkan.UI;
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>A pop-up over a dimming fog, animated on real time. A request in the wrong state is ignored.</summary>
public class MenuBasePopup : Component
{
    protected const float OpenSeconds = 0.35f;
    protected const float CloseSeconds = 0.25f;
    const float BodyWidth = 720;

    public bool allowBackPress = true;
    public Image fog = null!;
    public float fogAlpha = 0.8f;
    public RectNode rootRect = null!;

    /// <summary>Enabled only while the body fades.</summary>
    public Group rootCanvasGroup = null!;
    public Button closeBtn = null!;
    public Text? title;

    protected Action? OnCloseListener;

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public State state { get; protected set; }

    public bool isClosed => state == State.Closed;

    public bool isOpened => state == State.Opened;

    /// <param name="closeCallback">Runs after the fade of a close by the button or the back key.</param>
    public virtual void OpenPopup(Action? closeCallback)
    {
        if (!isClosed)
            return;
        OnCloseListener = closeCallback;
        Node.SetActive(true);
        MenuAudio.OnPopupOpen();
        state = State.Opening;
        fog.FadeTo(fogAlpha, OpenSeconds).RealTime();
        closeBtn.Node.Scale = 0;
        title?.Alpha = 0;
        title?.FadeTo(1, OpenSeconds).Ease(Ease.InQuad).Delay(OpenSeconds / 2).RealTime();
        (rootCanvasGroup.Enabled, rootCanvasGroup.Alpha) = (true, 0);
        Run(DoOpen(OpenSeconds));
    }

    public virtual void OnCloseBtnClick()
    {
        ClosePopup(OnPopupClosed, CloseSeconds);
        MenuAudio.OnButtonClick();
    }

    public virtual void ClosePopup(Action? callback, float duration)
    {
        if (!isOpened)
            return;
        if (allowBackPress)
            BackPressEvent.RemoveSwallowBackPressListener(OnCloseBtnClick);
        state = State.Closing;
        fog.FadeTo(0, duration).Ease(Ease.InQuad).RealTime();
        closeBtn.Node.ScaleTo(PopMotion.Speck, duration / 2).Ease(Ease.InBack).RealTime();
        title?.FadeTo(0, duration).RealTime();
        rootCanvasGroup.FadeBriefly(0, duration, Ease.OutQuad, () =>
        {
            state = State.Closed;
            Node.SetActive(false);
            callback?.Invoke();
        });
    }

    protected override void OnStart()
    {
        SetupSize();
        InitListener();
    }

    protected virtual void InitListener() => closeBtn.Clicked.Add(OnCloseBtnClick);

    protected virtual void SetupSize() => StretchBody(canvasShare: 1);

    /// <param name="canvasShare">How far the body's height goes from its own towards that of the canvas.</param>
    protected void StretchBody(float canvasShare)
    {
        var canvasHeight = Maths.RoundToInt(UCanvasUtils.FindCanvas(Node)!.Rect.Height);
        rootRect.SizeDelta = new(BodyWidth, Maths.Lerp(rootRect.Height, canvasHeight, canvasShare));
    }

    protected virtual IEnumerable<Wait> DoOpen(float duration)
    {
        yield return Wait.Frames(3);
        closeBtn.Node.ScaleTo(1, duration / 2).Ease(Ease.OutBack).Delay(duration / 2).RealTime();
        GrowBody(duration);
    }

    /// <summary>The last part of the opening, also for a pop-up that has an animation of its own.</summary>
    protected void GrowBody(float duration)
    {
        rootRect.Scale = PopMotion.Speck;
        rootRect.ScaleTo(1, duration).Springy();
        rootCanvasGroup.FadeBriefly(1, duration, Ease.OutQuad, FinishOpening);
    }

    void FinishOpening()
    {
        state = State.Opened;
        if (allowBackPress)
            BackPressEvent.AddSwallowBackPressListener(OnCloseBtnClick);
    }

    protected virtual void OnPopupClosed() => OnCloseListener?.Invoke();
}
