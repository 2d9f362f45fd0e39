namespace Tornelo.Tests;

static class ShippedArt
{
    /// <summary>Every SVG file of the art.</summary>
    public static string[] Drawings { get; } =
        Directory.GetFiles(Path.Combine(Assets.Shipped, "art"), "*.svg", SearchOption.AllDirectories);
}
