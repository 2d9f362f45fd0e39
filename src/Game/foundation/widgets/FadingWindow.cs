namespace Tornelo.Foundation;

/// <summary>
/// A window of the whole application, which pops up and fades away on real time. It takes no back key.
/// </summary>
public abstract class FadingWindow : Component
{
    const float OpenSeconds = 0.35f;
    const float CloseSeconds = 0.25f;
    const float OpeningScale = 0.01f;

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
        root.Scaled(OpeningScale).ScaleTo(1, OpenSeconds).Ease(Ease.OutBack).RealTime();
        Fade(from: 0, to: 1, OpenSeconds, () =>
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
        Fade(from: 1, to: 0, CloseSeconds, () =>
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

    void Fade(float from, float to, float seconds, Action then)
    {
        (canvasGroup.Enabled, canvasGroup.Alpha) = (true, from);
        canvasGroup.FadeTo(to, seconds).Ease(Ease.InSine).RealTime().OnComplete(() =>
        {
            canvasGroup.Enabled = false;
            then();
        });
    }
}
