namespace Tornelo.Scenes;

/// <summary>
/// Widens a box and the text in it alike, about their middles, so that a longer text keeps its full size; never
/// narrower than they were built, nor wider than the widest.
/// </summary>
sealed class WidensForText(Text text, float widest) : Component
{
    float width = -1, textWidth;

    protected override void OnFrame()
    {
        if (width < 0)
            (width, textWidth) = (Rect.Width, text.Rect.Width);
        var more = Math.Clamp(text.FullWidth - textWidth, 0, widest - width);
        (Rect.Width, text.Rect.Width) = (width + more, textWidth + more);
    }
}
