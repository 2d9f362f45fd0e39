using System.Runtime.InteropServices;

namespace Tornelo.Desktop;

/// <summary>As the shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
struct Vertex
{
    /// <summary>In pixels of the game's screen, y down.</summary>
    public Vector2 Position;

    public Vector2 TexturePoint;

    /// <summary>Premultiplied. With an alpha of 0 the colour is added to what lies behind.</summary>
    public Vector4 Tint;

    /// <summary>In whole turns.</summary>
    public float HueShift;

    public readonly Vertex Towards(in Vertex other, float share) => this with
    {
        Position = Vector2.Lerp(Position, other.Position, share),
        TexturePoint = Vector2.Lerp(TexturePoint, other.TexturePoint, share),
    };
}
