using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class SwipeHintBuilder
{
    /// <summary>Hidden until it is shown. The pointer passes through it.</summary>
    public static RectNode Build(out MenuSwipeTutorial hint)
    {
        hint = new();
        return Kit.Box(
                "SwipeHint",
                450,
                200,
                Kit.Label(Theme.Title, 450, 60, out hint.text).At(0, 60),
                Kit.Picture("ui/swipe_arrow").Sized(340, 64),
                Kit.Icon("icons/hand", 88).At(0, -46).As(out hint.hand))
            .With(new Group(), out hint.canvasGroup)
            .With(hint)
            .Inactive();
    }
}
