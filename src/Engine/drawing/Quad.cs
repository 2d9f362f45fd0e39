namespace Tornelo.Engine;

public enum Material
{
    Normal,
    Additive,

    /// <summary>Opaque; turns the sprite's hue by the colour's alpha times 360 degrees.</summary>
    Hue,
}

/// <summary>A character at a font size; with an outline above 0, the shape grown by that much on every side.</summary>
public readonly record struct Glyph(int CodePoint, float Size, float Outline);

/// <summary>Four corners, clockwise from the top left of the picture.</summary>
public readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static Corners Of(float left, float top, float right, float bottom) =>
        new(new(left, top), new(right, top), new(right, bottom), new(left, bottom));

    public Corners Through(in Matrix3x2 m) =>
        new(Vector2.Transform(A, m), Vector2.Transform(B, m), Vector2.Transform(C, m), Vector2.Transform(D, m));

    public Area Bounds => new(
        Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)),
        Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));
}

/// <summary>One piece of the picture. It may be mirrored, so it has to be drawn whichever way it winds.</summary>
public struct Quad
{
    /// <summary>
    /// Screen pixels, y down. For a glyph, its em square: D is the pen on the baseline, A lies one em above it.
    /// </summary>
    public Corners Place;

    /// <summary>None for a glyph.</summary>
    public Sprite? Sprite;

    /// <summary>The part of the sprite, from (0, 0) at its top left to (1, 1).</summary>
    public Corners Source;

    public Glyph Glyph;

    /// <summary>Not premultiplied.</summary>
    public Color Color;

    public Material Material;

    /// <summary>Screen pixels, y down; the whole screen when nothing clips.</summary>
    public Area Clip;
}
