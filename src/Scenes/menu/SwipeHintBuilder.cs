using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class SwipeHintBuilder
{
    /// <summary>Hidden until it is shown. The pointer passes through it.</summary>
    public static RectNode Build(out MenuSwipeTutorial hint)
    {
        hint = new();
        var rect = Kit.Box(
                "SwipeHint",
                450,
                200,
                // Room for a close second line above: a long hint wraps rather than shrinks, and a short one stays put.
                Kit.Label(Theme.Title, 450, 100, out hint.text).Aligned(Anchor.Bottom).At(0, 84),
                Kit.Picture("ui/swipe_arrow").Sized(340, 64),
                Kit.Icon("icons/hand", 88).At(0, -46).As(out hint.hand))
            .With(new Group(), out hint.canvasGroup)
            .With(hint)
            .Inactive();
        hint.text.LineHeight = 1.05f;
        return rect;
    }
}
