namespace Mirkan.Playfab;

/// <summary>Cycles a text through its frames while a page is on its way.</summary>
public sealed class PlayfabLeaderboardLoading : Component
{
    public Text loadingText = null!;
    public IReadOnlyList<string> listString = [];
    public float frameDuration = 0.75f;

    float timeLeft;
    int frame;

    protected override void OnFrame()
    {
        timeLeft -= Clock.GameDelta;
        if (timeLeft > 0 || listString.Count == 0)
            return;

        timeLeft = frameDuration;
        frame = (frame + 1) % listString.Count;
        loadingText.Value = listString[frame];
    }
}
