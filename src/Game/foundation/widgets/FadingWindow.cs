namespace Tornelo.Foundation;

/// <summary>
/// A window of the whole application, which pops up and fades away on real time. It takes no back key.
/// </summary>
public abstract class FadingWindow : Component
{
    const float OpenSeconds = 0.35f;
    const float CloseSeconds = 0.25f;

    /// <summary>Enabled only while it fades.</summary>
    public Group canvasGroup = null!;

    /// <summary>The panel, without the veil behind it.</summary>
    public Node root = null!;

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public bool isClosed => state == State.Closed;

    public bool isOpened => state == State.Opened;

    protected State state { get; private set; }

    public void OpenPopup()
    {
        if (!isClosed)
            return;

        state = State.Opening;
        Node.SetActive(true);
        root.Scaled(PopMotion.Speck).ScaleTo(1, OpenSeconds).Springy();
        canvasGroup.Alpha = 0;
        canvasGroup.FadeBriefly(1, OpenSeconds, Ease.InSine, () =>
        {
            state = State.Opened;
            OnOpened();
        });
    }

    public void ClosePopup()
    {
        if (!isOpened)
            return;

        OnClosing();
        state = State.Closing;
        canvasGroup.Alpha = 1;
        canvasGroup.FadeBriefly(0, CloseSeconds, Ease.InSine, () =>
        {
            state = State.Closed;
            Node.SetActive(false);
        });
    }

    protected virtual void OnOpened()
    {
    }

    protected virtual void OnClosing()
    {
    }
}
