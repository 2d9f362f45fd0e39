using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>
/// Fills what every <see cref="MenuBasePopup"/> holds. Each call answers the closed pop-up, for a canvas.
/// </summary>
public static class MenuPopupFrame
{
    /// <summary>
    /// A panel with a title ribbon and the close button on its corner; the content is centred on the panel.
    /// </summary>
    public static RectNode Dialog(
        MenuBasePopup popup, Sprite panel, float width, float height, params IEnumerable<Node> content) =>
        Bare(
            popup,
            Kit.Dialog(panel, width, height, out popup.title, content).Holding(Kit.CloseButton(out popup.closeBtn)));

    /// <summary>
    /// The fog, and a body as large as the screen. The content brings the close button and any title.
    /// </summary>
    public static RectNode Bare(MenuBasePopup popup, params IEnumerable<Node> content)
    {
        // The group is on only during the fades, and so keeps a click from landing on a pop-up that comes or goes.
        popup.rootCanvasGroup = new() { Interactable = false };
        popup.rootRect = Kit.Box("Body", Display.Width, Display.Height, content).With(popup.rootCanvasGroup);
        return Kit.Layer(popup.GetType().Name, Kit.Veil(out popup.fog, alpha: 0), popup.rootRect)
            .With(popup)
            .Inactive();
    }
}
