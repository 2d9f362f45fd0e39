namespace Tornelo.Tests;

static class ShippedArt
{
    /// <summary>Every SVG file of the art.</summary>
    static readonly string[] Drawings =
        Directory.GetFiles(Path.Combine(Assets.Shipped, "art"), "*.svg", SearchOption.AllDirectories);

    /// <summary>Checks every drawing, and that there are drawings to check.</summary>
    public static void Each(Action<string> check)
    {
        Assert.NotEmpty(Drawings);
        Assert.All(Drawings, check);
    }
}
