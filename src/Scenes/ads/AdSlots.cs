namespace Tornelo.Scenes;

/// <summary>Where the ads that share the screen with the game stand. Screens keep their buttons out of them.</summary>
public static class AdSlots
{
    public static readonly Vector2 Banner = new(640, Theme.BannerHeight - 4);
    public static readonly Vector2 MediumRectangle = new(450, 375);

    /// <summary>What these ads cover now, in screen pixels.</summary>
    public static IEnumerable<Area> Taken =>
        Stage.FindAll<TipDisplay>().Where(card => card.Rotates).Select(card => card.Rect.WorldArea);

    /// <summary>A card at the bottom of the screen. It lets the pointer through, so a drag may begin on it.</summary>
    internal static RectNode Card(Sprite panel, Vector2 size, params IEnumerable<Node> content) =>
        Kit.Picture(panel).Sized(size.X, size.Y).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom)
            .Holding(content)
            .Inactive();
}
