namespace Tornelo.Online;

/// <summary>Asks for one to five stars, and sends a player who gives five to the store.</summary>
public sealed class RateAppPopup : Component
{
    const int TopRank = 5;
    const float OpenSeconds = 0.35f;
    const float CloseSeconds = 0.25f;
    const float StartScale = 0.01f;

    public Group canvasGroup = null!;
    public Node root = null!;

    /// <summary>Each shows its star as its target graphic.</summary>
    public IReadOnlyList<Button> listStars = [];
    public Color starIdleColor = Color.White;
    public Color starSelectedColor = new(0, 0, 1);
    public Button notNow = null!;
    public Button submit = null!;
    public Text submitText = null!;

    State state;
    int selectedRank;

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public bool isClosed => state == State.Closed;

    public bool isOpened => state == State.Opened;

    public void OpenPopup()
    {
        if (!isClosed)
            return;

        state = State.Opening;
        Node.SetActive(true);
        root.Scale = StartScale;
        root.ScaleTo(1, OpenSeconds).Ease(Ease.OutBack).RealTime();
        Fade(0, 1, OpenSeconds, () =>
        {
            AnalyticsUtils.NoteRated();
            state = State.Opened;
        });
    }

    protected override void OnStart()
    {
        foreach (var (index, star) in listStars.Index())
            star.Clicked.Add(() => OnStarClick(index + 1));
        notNow.Clicked.Add(Close);
        submit.Clicked.Add(OnSubmitClick);
    }

    void OnStarClick(int rank)
    {
        selectedRank = rank;
        foreach (var (index, star) in listStars.Index())
            star.Target?.Color = index < rank ? starSelectedColor : starIdleColor;
        submitText.Color = submitText.Color.WithAlpha(1);
        submit.Interactable = true;
    }

    void OnSubmitClick()
    {
        // The second half of a double click would open the store again.
        if (state == State.Closing)
            return;

        if (selectedRank == TopRank)
        {
            SocialManager.RateApp();
            Log.Write("Open Store to rate 5 stars");
        }
        else
        {
            Log.Write("Closed with other rate stars");
        }

        Close();
    }

    void Close()
    {
        if (!isOpened)
            return;

        state = State.Closing;
        Fade(1, 0, CloseSeconds, () =>
        {
            state = State.Closed;
            Node.SetActive(false);
        });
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
