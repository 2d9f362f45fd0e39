/*
 * Builds the inactive prompt that asks for a rating in stars, with buttons to submit or put it
 * off. Build makes the stars, hands their buttons to the RateAppPopup, and wraps the dialog in a
 * veiled canvas whose group is kept in canvasGroup.
 */
using Quendra.Localize;
using Tornelo.Online;

namespace Tornelo.Scenes;

public static class RatePromptBuilder
{
    const int StarCount = 5;
    const float StarSize = 96;

    public static RectNode Build(out RateAppPopup popup)
    {
        popup = new() { starIdleColor = Theme.Lilac, starSelectedColor = Theme.Gold };
        // Made into an array because it is used twice: the popup's buttons and the row must come
        // from the same stars. The index, from 0, gives the star's place in the row.
        RectNode[] stars = [.. Enumerable.Range(0, StarCount).Select(_ => Star())];
        popup.listStars = [.. stars.Select(star => star.Require<Button>())];
        popup.root = Kit.Dialog(
            Theme.CreamPanel,
            610,
            660,
            out var title,
            Kit.Picture("ui/rays").Colored(Theme.Gold).Sized(300, 300).At(0, 150),
            Kit.Picture("cannons/golden_portrait").At(0, 150),
            Kit.Label(Theme.Body, 530, 76, "")
                .With(new LocalizedLabel(() => LocalizeManager.labels.rate_prompt))
                .At(0, -10),
            Kit.Row(8, stars).At(0, -106),
            Kit.LabelButton(Theme.Navigate, 250, 96, out popup.notNow, out var notNow).At(-137, -238),
            Kit.LabelButton(Theme.Go, 250, 96, out popup.submit, out popup.submitText).At(137, -238));
        title.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.rate_title));
        notNow.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.rate_not_now));
        popup.submitText.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.rate_submit));
        // Submitting starts disabled and its caption dimmed, as no star is chosen yet; whatever
        // enables the button should restore the caption too.
        popup.submitText.Color = Color.White.WithAlpha(0.7f);
        popup.submit.Interactable = false;
        return Kit.Canvas("Rate prompt", CanvasOrder.Windows, Kit.Veil(out _), popup.root)
            .Inactive()
            .With(new Group(), out popup.canvasGroup)
            .With(popup);
    }

    static RectNode Star()
    {
        // Starts in the same colour as starIdleColor, so the two must be changed together.
        var star = Kit.Icon("icons/star_white", StarSize, out var image).Colored(Theme.Lilac);
        return Kit.BareButton(new Button { Target = image }, StarSize, StarSize, star);
    }
}
