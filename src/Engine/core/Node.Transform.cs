using System.Runtime.InteropServices;

namespace Tornelo.Engine;

// Where a node stands. In the world the unit is 100 px of art; under a canvas it is the screen pixel, from the
// bottom left. Depth (z) only orders sprites, adds up along the tree and is never scaled.
public partial class Node
{
    Vector3 localPosition;
    Matrix3x2 toWorld;
    float worldZ;
    bool stale = true;

    /// <summary>The children whose place stands as it was last worked out.</summary>
    int placedChildren;

    /// <summary>The inverse of <see cref="toWorld"/> as it was at <see cref="toLocalEra"/>.</summary>
    Matrix3x2 toLocal;
    int toLocalEra = -1;
    bool invertible;

    /// <summary>Counts the times that the place in the world was worked out, so that a follower can tell it moved.</summary>
    internal int PlaceEra { get; private set; }

    /// <summary>The place in the world stands as it was last worked out.</summary>
    internal bool IsPlaced => !stale;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // The same place again moves nothing below it, which a node set every frame would otherwise work out anew.
            if (value == localPosition)
                return;
            localPosition = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    /// <summary>Degrees about each axis. A turn about x or y foreshortens the picture.</summary>
    public Vector3 LocalAngles
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Invalidate();
        }
    }

    /// <summary>The local turn in the picture's plane, in degrees counter-clockwise.</summary>
    public float Angle
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    /// <summary>Reads the local x scale and sets all three.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new(value);
    }

    public Vector3 Position
    {
        get => new(ToWorld.Translation, worldZ);
        set => LocalPosition = Parent is null ? value : new(Parent.ToLocalPoint(value.XY()), value.Z - Parent.Z);
    }

    public Vector2 XY
    {
        get => ToWorld.Translation;
        set => LocalXY = Parent?.ToLocalPoint(value) ?? value;
    }

    public float X
    {
        get => XY.X;
        set => XY = XY with { X = value };
    }

    public float Y
    {
        get => XY.Y;
        set => XY = XY with { Y = value };
    }

    public float Z
    {
        get => Position.Z;
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Vector2 LocalXY
    {
        get => LocalPosition.XY();
        set => LocalPosition = new(value, LocalZ);
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    public float LocalZ
    {
        get => LocalPosition.Z;
        set => LocalPosition = LocalPosition with { Z = value };
    }

    public Matrix3x2 ToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return toWorld;
        }
    }

    public Vector2 ToWorldPoint(Vector2 local) => Vector2.Transform(local, ToWorld);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocalPoint(Vector2 world)
    {
        // Every body that physics moved is placed anew through its parent's inverse, and most share a parent that
        // stands still: the inverse is kept until the place is worked out again.
        var m = ToWorld;
        if (toLocalEra != PlaceEra)
            (invertible, toLocalEra) = (Matrix3x2.Invert(m, out toLocal), PlaceEra);
        return invertible ? Vector2.Transform(world, toLocal) : default;
    }

    private protected void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        Parent?.placedChildren -= 1;

        // Most of what moves has children that nobody asked where they stand since it last moved: those are stale
        // already, and so is all below them.
        if (placedChildren == 0)
            return;
        foreach (var child in CollectionsMarshal.AsSpan(children))
        {
            if (!child.stale)
                child.Invalidate();
        }
    }

    /// <summary>Takes a child that is placed into the count of the parent it now has, or out of it.</summary>
    void CountPlaced(int change)
    {
        if (!stale && Parent is not null)
            Parent.placedChildren += change;
    }

    void Recompute()
    {
        var (position, scale, angles) = (LocalPosition, LocalScale.XY(), LocalAngles * Maths.RadiansPerDegree);
        if (angles.X != 0 || angles.Y != 0)
            scale *= new Vector2(MathF.Cos(angles.Y), MathF.Cos(angles.X));
        var (sin, cos) = angles.Z == 0 ? (0, 1) : MathF.SinCos(angles.Z);
        toWorld = new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        worldZ = position.Z;
        if (Parent is not null)
        {
            toWorld *= Parent.ToWorld;
            worldZ += Parent.worldZ;
        }

        stale = false;
        Parent?.placedChildren += 1;
        PlaceEra++;
    }
}
