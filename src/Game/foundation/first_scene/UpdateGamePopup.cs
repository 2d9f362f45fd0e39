using Tornelo.BaseData;
using Tornelo.Online;

namespace Tornelo.Foundation;

/// <summary>Sends the player to the store. An offered update can be put off; a forced one has no way out.</summary>
public sealed class UpdateGamePopup : Component
{
    const float OpenSeconds = 0.35f;
    const float CloseSeconds = 0.25f;
    const float OpeningScale = 0.01f;

    public Group canvasGroup = null!;
    public Node root = null!;
    public Node normalUpdateRoot = null!;
    public Button laterBtn = null!;
    public Button updateBtn = null!;
    public Node forceUpdateRoot = null!;
    public Button forceUpdateBtn = null!;

    State state;

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public bool isClosed => state == State.Closed;
    public bool isOpened => state == State.Opened;

    public void SetupUpdate(bool isForceUpdate)
    {
        forceUpdateRoot.SetActive(isForceUpdate);
        normalUpdateRoot.SetActive(!isForceUpdate);
    }

    public void OpenPopup()
    {
        if (!isClosed)
        {
            return;
        }

        state = State.Opening;
        Node.SetActive(true);
        root.Scaled(OpeningScale).ScaleTo(1, OpenSeconds).Ease(Ease.OutBack).RealTime();
        Fade(from: 0, to: 1, OpenSeconds, State.Opened);
    }

    /// <summary>The version on offer is not offered again.</summary>
    public void ClosePopup()
    {
        if (!isOpened)
        {
            return;
        }

        AppBaseDataLoader.MarkUpdated();
        state = State.Closing;
        Fade(from: 1, to: 0, CloseSeconds, State.Closed);
    }

    protected override void OnStart()
    {
        laterBtn.Clicked.Add(OnCancelClicked);
        updateBtn.Clicked.Add(OnNormalUpdateClicked);
        forceUpdateBtn.Clicked.Add(OnForceUpdateClickecd);
    }

    void OnCancelClicked() => ClosePopup();

    void OnNormalUpdateClicked()
    {
        if (isOpened)
        {
            Log.Write("On Normal Update btn click");
            ClosePopup();
            SocialManager.OpenStore();
        }
    }

    void OnForceUpdateClickecd()
    {
        if (isOpened)
        {
            SocialManager.OpenStore();
        }
    }

    void Fade(float from, float to, float seconds, State then)
    {
        canvasGroup.Enabled = true;
        canvasGroup.Alpha = from;
        canvasGroup.FadeTo(to, seconds).Ease(Ease.InSine).RealTime().OnComplete(() =>
        {
            state = then;
            canvasGroup.Enabled = false;
            Node.SetActive(isOpened);
        });
    }
}
