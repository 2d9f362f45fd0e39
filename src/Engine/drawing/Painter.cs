using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>Turns the world and then the canvases into a draw list.</summary>
sealed class Painter
{
    static readonly Color Backdrop = Color.Hex("#2b1b3f");

    readonly List<(int Layer, float Nearness, int Index)> order = [];

    public RunList<Drawable> World { get; } = new();

    /// <summary>From the farthest to the nearest.</summary>
    public List<Canvas> Canvases { get; } = [];

    public Camera? Camera { get; set; }

    public void Sweep() => World.Sweep();

    public void Paint(DrawList list)
    {
        list.Clear();
        list.Background = Backdrop;
        if (Camera is not null)
            PaintWorld(list, new(Camera.ToScreen * Display.Flip, 1, Display.Bounds));
        list.EndWorld();
        foreach (var canvas in Canvases)
            PaintTree(list, canvas.Node, new(Display.Flip, 1, Display.Bounds));
    }

    void PaintWorld(DrawList list, in View view)
    {
        order.Clear();
        for (var i = 0; i < World.Count; i++)
        {
            if (World[i] is { } drawable)
                order.Add((drawable.Layer, -drawable.Node.Z, i));
        }

        CollectionsMarshal.AsSpan(order).Sort();
        foreach (var entry in order)
            Draw(list, World[entry.Index]!, view);
    }

    static void Draw(DrawList list, Drawable drawable, in View view)
    {
        list.Drawing = drawable;
        drawable.Draw(list, view);
        list.Drawing = null;
    }

    static void PaintTree(DrawList list, Node node, View view)
    {
        if (node.Get<Group>() is { Enabled: true } group)
            view.Alpha *= group.Alpha;
        if (view.Alpha <= 0)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Drawable { IsRunning: true } drawable)
                Draw(list, drawable, view);
        }

        if (node is RectNode { ClipsChildren: true } rect)
            view.Clip = view.Clip.Within(rect.WorldArea.Through(Display.Flip));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child && child.Get<Canvas>() is null)
                PaintTree(list, child, view);
        }
    }
}
