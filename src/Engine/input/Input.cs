namespace Tornelo.Engine;

/// <summary>The pointer and the back key as of this step.</summary>
public static class Input
{
    /// <summary>Screen pixels from the bottom left; outside the screen while a held pointer has left it.</summary>
    public static Vector2 PointerPosition => Stage.Current.Input.Pointer.Position;

    public static int TouchCount => Stage.Current.Input.Pointer.IsDown ? 1 : 0;

    public static bool BackPressed => Stage.Current.Input.BackPressed;

    /// <summary>The code point typed in this step, unless a text field took it.</summary>
    public static int? Typed => Stage.Current.Input.Typed;

    /// <summary>
    /// The topmost graphic that takes the pointer at a screen position, on any canvas or on a given one.
    /// </summary>
    public static Graphic? HitTest(Vector2 position, Canvas? only = null)
    {
        var canvases = Stage.Current.Painter.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if ((only ?? canvases[i]) == canvases[i] && HitTest(canvases[i].Node, position) is { } hit)
                return hit;
        }

        return null;
    }

    static Graphic? HitTest(Node node, Vector2 position)
    {
        if (node.Get<Group>() is { Enabled: true, CatchesPointer: false })
            return null;
        if (node is RectNode { ClipsChildren: true } clip && !clip.Contains(position))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.IsActive && child.Get<Canvas>() is null && HitTest(child, position) is { } hit)
                return hit;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, CatchesPointer: true } graphic
                && graphic.Rect.Contains(position)
                && !Stage.Current.Holds(node))
            {
                return graphic;
            }
        }

        return null;
    }
}
