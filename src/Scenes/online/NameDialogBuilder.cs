/*
 * Builds the dialog in which a player types a display name, with a prompt, a field, an error line
 * and buttons, on an inactive canvas. Build returns the PlayfabTypeNameUI that holds the controls;
 * callers take the method as a factory, so each call gives a separate dialog.
 */
using Mirkan.Playfab;
using Quendra.Localize;

namespace Tornelo.Scenes;

public static class NameDialogBuilder
{
    const float ButtonWidth = 230;
    const float ButtonHeight = 92;

    public static PlayfabTypeNameUI Build()
    {
        var ui = new PlayfabTypeNameUI();
        var dialog = Kit.Dialog(
            Theme.CreamPanel,
            590,
            440,
            out var title,
            Kit.Label(Theme.Body, 510, 48, "")
                .With(new LocalizedLabel(() => LocalizeManager.labels.name_prompt))
                .At(0, 116),
            Kit.TextField(490, out ui.inputField).At(0, 34),
            Kit.Label(Theme.Note.Colored(Theme.Red), 510, 64, out ui.errorText).At(0, -44),
            Button(Theme.Go, out ui.okButton, () => LocalizeManager.labels.confirm).At(0, -134),
            Button(Theme.Navigate, out ui.cancelButton, () => LocalizeManager.labels.cancel).At(-130, -134),
            Button(Theme.Go, out ui.okButton_2, () => LocalizeManager.labels.confirm).At(130, -134));
        title.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.name_title));
        ui.inputField.Placeholder.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.name_hint));
        // Error text is shown literally, whatever characters it contains.
        ui.errorText.Markup = false;

        // More than the backend takes, which says so itself, and no more than the field can show.
        (ui.inputField.MaxLength, ui.inputField.Label.LeastScale) = (32, 0.35f);

        // In front of the leaderboard and of its open drop-down.
        Kit.Canvas("Name dialog", CanvasOrder.Windows + 2, Kit.Veil(out _, 0.6f), dialog.At(0, 60)).Inactive().With(ui);
        return ui;
    }

    static RectNode Button(Sprite face, out Button button, Func<string> label)
    {
        var rect = Kit.LabelButton(face, ButtonWidth, ButtonHeight, out button, out var text);
        // The label takes a function, so the caption is looked up through LocalizeManager and not
        // fixed here.
        text.Node.Add(new LocalizedLabel(label));
        return rect;
    }
}
