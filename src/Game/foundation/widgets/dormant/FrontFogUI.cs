namespace Tornelo.Foundation;

/// <summary>Covers the sides of a screen that is wider than the design.</summary>
public sealed class FrontFogUI : Component
{
    /// <summary>The design's proportions.</summary>
    public Vector2 size = new(9, 16);
    public List<Image> fogs = [];

    protected override void OnStart()
    {
        if (size.Y * Display.Width <= size.X * Display.Height)
            Node.SetActive(false);
        else
            fogs.ForEach(fog => fog.Node.SetActive(true));
    }
}
