namespace Tornelo.Foundation;

/// <summary>Covers the edges of a screen whose safe area is smaller than the screen itself.</summary>
public sealed class SafeAreaFogUI : Component
{
    const int FramesToFit = 5;
    const float LeastInset = 0.01f;

    /// <summary>Something else fits its anchors to the safe area within the first frames.</summary>
    public RectNode root = null!;
    public List<Image> fogs = [];

    protected override void OnStart() => Run(ShowWhereInset());

    IEnumerable<Wait> ShowWhereInset()
    {
        ShowFogs(true);
        yield return Wait.Frames(FramesToFit);
        var inset = root.AnchorMin.Length() + (root.AnchorMax - Vector2.One).Length();
        Log.Write("SafeArea different = " + inset);
        ShowFogs(inset >= LeastInset);
    }

    void ShowFogs(bool shown) => fogs.ForEach(fog => fog.Node.SetActive(shown));
}
