using Tornelo.Foundation;

namespace Tornelo.Online;

/// <summary>Asks for one to five stars, and sends a player who gives five to the store.</summary>
public sealed class RateAppPopup : FadingWindow
{
    const int TopRank = 5;

    /// <summary>Each shows its star as its target graphic.</summary>
    public IReadOnlyList<Button> listStars = [];
    public Color starIdleColor = Color.White;
    public Color starSelectedColor = new(0, 0, 1);
    public Button notNow = null!;
    public Button submit = null!;
    public Text submitText = null!;

    int selectedRank;

    protected override void OnStart()
    {
        foreach (var (index, star) in listStars.Index())
            star.Clicked.Add(() => OnStarClick(index + 1));
        notNow.Clicked.Add(ClosePopup);
        submit.Clicked.Add(OnSubmitClick);
    }

    protected override void OnOpened() => AnalyticsUtils.NoteRated();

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

        ClosePopup();
    }
}
