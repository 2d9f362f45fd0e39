/*
 * Builds two hidden notices, one with two gem amounts side by side and one that offers or demands
 * an update. Both public methods fill a popup object with the buttons, texts and roots it holds,
 * and lay these out with the private helpers. The popup sits on an inactive layer, while the
 * controller that holds it sits on the canvas around that layer, which is not switched off here.
 */
using Quendra.Localize;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The two notices that the first scene brings: the gem migration and a newer version.</summary>
public static class StartupPopups
{
    const float Width = 600;
    const float ButtonHeight = 100;
    /// <summary>
    /// A button is 100 tall about its middle, so the row covers 42 to 142 above the panel's bottom
    /// edge.
    /// </summary>
    const float ButtonRowY = 92;

    /// <summary>
    /// Read anew at each use. The labels get functions instead of strings, so a text comes from the
    /// table that is set when they ask.
    /// </summary>
    static LabelLocalize Labels => LocalizeManager.labels;

    public static Node GemMigration()
    {
        var popup = new FirstLoadUpdateGemPopup();
        var amounts = Kit.Row(
            14,
            GemCount(Theme.Lilac, out popup.lastGem),
            Kit.Icon("icons/next", 52),
            GemCount(Theme.Gold, out popup.nextGem));
        var confirm = Choice(Theme.Go, 280, () => LocalizeManager.inGameUILocalize.reward.ok, out popup.okBtn);
        popup.root = Notice(720, "menu/gem_pile", () => Labels.gems_title).Holding(
            Message(() => Labels.gems_message),
            amounts.Pinned(Anchor.Bottom, 0, 216),
            confirm.Pinned(Anchor.Bottom, 0, ButtonRowY));

        return Kit.Canvas("Gem migration", CanvasOrder.Popups, Veiled(popup.root, out popup.canvasGroup).With(popup))
            .With(new FirstLoadController { updateGemPopup = popup });
    }

    /// <summary>
    /// The two layers put their message and buttons in the same places of one panel, so only one
    /// may show at a time; the popup gets both roots.
    /// </summary>
    public static Node UpdateOffer()
    {
        var popup = new UpdateGamePopup();
        var choices = Kit.Row(
            20,
            Choice(Theme.Navigate, 220, () => Labels.later, out popup.laterBtn),
            Choice(Theme.Go, 290, () => Labels.update, out popup.updateBtn));
        var onlyWay = Choice(Theme.Go, 360, () => Labels.update, out popup.forceUpdateBtn);
        popup.normalUpdateRoot = Kit.Layer(
            "Offered", Message(() => Labels.update_offered), choices.Pinned(Anchor.Bottom, 0, ButtonRowY));
        popup.forceUpdateRoot = Kit.Layer(
            "Forced", Message(() => Labels.update_forced), onlyWay.Pinned(Anchor.Bottom, 0, ButtonRowY));
        popup.root = Notice(610, "menu/rocket", () => Labels.update_title)
            .Holding(popup.normalUpdateRoot, popup.forceUpdateRoot);

        // One above the other windows, so that none of them gets round a forced update.
        return Kit.Canvas("Update", CanvasOrder.Windows + 1, Veiled(popup.root, out popup.canvasGroup).With(popup))
            .With(new AppMaintainController { updateGamePopup = popup });
    }

    static RectNode Veiled(Node panel, out Group group) =>
        Kit.Layer("Popup", Kit.Veil(out _), panel).With(new Group(), out group).Inactive();

    static RectNode Notice(float height, Sprite picture, Func<string> title)
    {
        var showcase = Kit.Icon("ui/rays", 340).Colored(Theme.Gold).Holding(Kit.Icon(picture, 240));
        var dialog = Kit.Dialog(Theme.CreamPanel, Width, height, out var heading, showcase.Pinned(Anchor.Top, 0, -195));
        heading.Node.Add(new LocalizedLabel(title));
        return dialog;
    }

    /// <summary>
    /// Covers 344 to 440 below the panel's top. In the lower panel, 610 tall, the buttons begin at
    /// 610 - 142 = 468, so the message clears them.
    /// </summary>
    static RectNode Message(Func<string> text) =>
        Kit.Label(Theme.Body, Width - 60, 96, "").With(new LocalizedLabel(text)).Pinned(Anchor.Top, 0, -392);

    /// <summary>
    /// Of the 226 px, the icon covers 16 to 76 and the number 80 to 210, so a wider number box
    /// would run into the icon.
    /// </summary>
    static RectNode GemCount(Color color, out Text count) => Kit.Panel(
        Theme.VioletInset,
        226,
        84,
        Kit.Icon("icons/gem", 60).Pinned(Anchor.Left, 46),
        Kit.Label(Theme.Title.Colored(color), 130, 60, out count).At(32, 0));

    static RectNode Choice(Sprite face, float width, Func<string> text, out Button button)
    {
        var rect = Kit.LabelButton(face, width, ButtonHeight, out button, out var label);
        label.Node.Add(new LocalizedLabel(text));
        return rect;
    }
}
