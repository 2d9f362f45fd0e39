namespace Tornelo.Engine;

/// <summary>A rectangle of the interface, placed by anchors in its parent's rectangle; y is up.</summary>
public sealed class RectNode(string name, params IEnumerable<Node> children) : Node(name, children)
{
    Area worldArea;
    int worldAreaEra = -1;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span of the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>What is below this node shows, and takes the pointer, only inside it.</summary>
    public bool ClipsChildren { get; set; }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public Area LocalArea => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Screen pixels from the bottom left.</summary>
    /// <remarks>
    /// Kept until the node's place is worked out anew, which any change to its rectangle or to one above it brings
    /// about; parts of the display that give way to the balls ask for theirs in every step.
    /// </remarks>
    public Area WorldArea
    {
        get
        {
            var toWorld = ToWorld;
            if (worldAreaEra != PlaceEra)
                (worldArea, worldAreaEra) = (LocalArea.Through(toWorld), PlaceEra);
            return worldArea;
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set => (base.LocalPosition, AnchoredPosition) = (value, value.XY() - AnchorPoint);
    }

    Area ParentArea => (Parent as RectNode)?.LocalArea ?? default;

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * ParentArea.Size;

    Vector2 AnchorPoint => ParentArea.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public bool Contains(Vector2 screenPosition) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) && LocalArea.Contains(Vector2.Transform(screenPosition, toLocal));

    public RectNode Sized(float width, float height)
    {
        SizeDelta = new(width, height);
        return this;
    }

    /// <summary>Puts the pivot at an offset from a point of the parent.</summary>
    public RectNode Pinned(Vector2 anchor, float x = 0, float y = 0)
    {
        (AnchorMin, AnchorMax, AnchoredPosition) = (anchor, anchor, new(x, y));
        return this;
    }

    public RectNode Pivoted(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    public RectNode Stretched(float inset = 0) => Stretched(inset, inset, inset, inset);

    /// <summary>Fills the parent but for the given margins.</summary>
    public RectNode Stretched(float left, float top, float right, float bottom)
    {
        (AnchorMin, AnchorMax, SizeDelta) = (Vector2.Zero, Vector2.One, -new Vector2(left + right, top + bottom));
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
        return this;
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Invalidate();
    }
}
