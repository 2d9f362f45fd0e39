using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>Turns the world and then the canvases into a draw list.</summary>
sealed class Painter
{
    static readonly Color Backdrop = Color.Hex("#2b1b3f");

    readonly List<(int Layer, float Nearness, int Index)> order = [];

    /// <summary>The announcing parts met while the world's nearest layers were held back, to be painted over them.</summary>
    readonly List<(Node Node, View View)> announcing = [];

    /// <summary>Where the nearest layers of the world are still to be painted, while a canvas holds them back.</summary>
    int heldBack = -1;

    /// <summary>Whether the canvas being painted is the one that brings the world's nearest layers in.</summary>
    bool inFrontCanvas;

    View worldView;

    public RunList<Drawable> World { get; } = new();

    /// <summary>From the farthest to the nearest.</summary>
    public List<Canvas> Canvases { get; } = [];

    public Camera? Camera { get; set; }

    public WorldInFront? InFront { get; set; }

    public void Sweep() => World.Sweep();

    public void Paint(DrawList list)
    {
        list.Clear();
        list.Background = Backdrop;
        if (Camera is not null)
            PaintWorld(list, new(Camera.ToScreen * Display.Flip, 1, Display.Bounds));
        list.EndWorld();
        var front = InFront is { IsRunning: true } marker && marker.Node.IsActive ? marker : null;
        var frontCanvas = front?.Node.GetAbove<Canvas>();
        foreach (var canvas in Canvases)
        {
            inFrontCanvas = canvas == frontCanvas;
            PaintTree(list, canvas.Node, new(Display.Flip, 1, Display.Bounds));

            // A marker under a faded part is not reached; the layers still come over its canvas.
            if (canvas == frontCanvas)
                PaintHeldBack(list);
        }

        inFrontCanvas = false;
        PaintHeldBack(list);
    }

    void PaintWorld(DrawList list, in View view)
    {
        worldView = view;
        heldBack = -1;
        order.Clear();
        for (var i = 0; i < World.Count; i++)
        {
            if (World[i] is { } drawable)
                order.Add((drawable.Layer, -drawable.Node.Z, i));
        }

        CollectionsMarshal.AsSpan(order).Sort();
        var front = InFront is { IsRunning: true } marker && marker.Node.IsActive ? marker : null;
        for (var i = 0; i < order.Count; i++)
        {
            if (front is not null && order[i].Layer >= front.fromLayer)
            {
                heldBack = i;
                return;
            }

            Draw(list, World[order[i].Index]!, view);
        }
    }

    void PaintHeldBack(DrawList list)
    {
        if (heldBack < 0)
            return;
        var start = list.Quads.Length;
        for (var i = heldBack; i < order.Count; i++)
            Draw(list, World[order[i].Index]!, worldView);
        list.WorldInFrontQuads = new(start, list.Quads.Length);
        heldBack = -1;
        foreach (var (node, view) in announcing)
            PaintTree(list, node, view);
        announcing.Clear();
    }

    static void Draw(DrawList list, Drawable drawable, in View view)
    {
        list.Drawing = drawable;
        drawable.Draw(list, view);
        list.Drawing = null;
    }

    void PaintTree(DrawList list, Node node, View view)
    {
        if (node == InFront?.Node)
            PaintHeldBack(list);
        if (heldBack >= 0 && inFrontCanvas && node.Get<Announces>() is { Enabled: true })
        {
            announcing.Add((node, view));
            return;
        }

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
