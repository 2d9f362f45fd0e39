namespace Tornelo.Scenes;

/// <summary>
/// Lays the children that show side by side, centred as a group, each at its own height; hidden ones take no room.
/// </summary>
sealed class ShownInRow(float gap) : Component
{
    protected override void OnLateFrame()
    {
        var children = Node.Children;
        var width = -gap;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectNode { IsActiveSelf: true } child)
                width += child.Width + gap;
        }

        var x = -width / 2;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectNode { IsActiveSelf: true } child)
                continue;
            child.AnchoredX = x + child.Width / 2;
            x += child.Width + gap;
        }
    }
}
