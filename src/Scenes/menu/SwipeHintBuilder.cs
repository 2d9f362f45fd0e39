using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class SwipeHintBuilder
{
    /// <summary>As wide as the home screen's middle, between the piggy bank and the buttons on the right.</summary>
    const float Width = 490;

    /// <summary>Hidden until it is shown. The pointer passes through it.</summary>
    public static RectNode Build(out MenuSwipeTutorial hint)
    {
        hint = new();
        var rect = Kit.Box(
                "SwipeHint",
                Width,
                200,
                // Every language's hint fits on one line, clear of the chapter's bar above it on the home screen. A
                // longer one would wrap upward rather than shrink.
                Kit.Label(Theme.Title, Width, 100, out hint.text).Aligned(Anchor.Bottom).At(0, 84),
                Kit.Picture("ui/swipe_arrow").Sized(340, 64),
                Kit.Icon("icons/hand", 88).At(0, -46).As(out hint.hand))
            .With(new Group(), out hint.canvasGroup)
            .With(hint)
            .Inactive();
        hint.text.LineHeight = 1.05f;
        return rect;
    }
}
