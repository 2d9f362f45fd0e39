using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>Collects polygons and sends them in one draw call for each run that shares a texture.</summary>
sealed unsafe class TriangleBatch : IDisposable
{
    const int Capacity = 6 * 4096;

    readonly Vertex[] vertices = new Vertex[Capacity];
    readonly Shader shader = Raylib.LoadShaderFromMemory(QuadShader.VertexSource, QuadShader.FragmentSource);
    readonly uint layout = Rlgl.LoadVertexArray();
    readonly uint buffer;
    int count;
    uint texture;

    public TriangleBatch(Vector2 screenSize)
    {
        var screenSizeLocation = Raylib.GetShaderLocation(shader, "screenSize");
        Raylib.SetShaderValue(shader, screenSizeLocation, screenSize, ShaderUniformDataType.Vec2);
        Rlgl.EnableVertexArray(layout);
        buffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vertex), true);
        Describe(0, nameof(Vertex.Position), floats: 4);
        Describe(1, nameof(Vertex.Tint), floats: 4);
        Describe(2, nameof(Vertex.HueShift), floats: 1);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin()
    {
        DrawCalls = 0;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // A mirrored sprite winds the other way round.
        Rlgl.DisableBackfaceCulling();
    }

    public void Add(uint polygonTexture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 3)
            return;

        if (polygonTexture != texture || count + 3 * corners.Length > Capacity)
        {
            Flush();
            texture = polygonTexture;
        }

        for (var i = 2; i < corners.Length; i++)
        {
            vertices[count++] = corners[0];
            vertices[count++] = corners[i - 1];
            vertices[count++] = corners[i];
        }
    }

    public void Flush()
    {
        if (count == 0)
            return;

        Rlgl.EnableShader(shader.Id);
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableTexture(texture);
        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, count * sizeof(Vertex), 0);
        }

        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        count = 0;
        DrawCalls++;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(buffer);
        Raylib.UnloadShader(shader);
    }

    static void Describe(uint location, string firstField, int floats)
    {
        var offset = (int)Marshal.OffsetOf<Vertex>(firstField);
        Rlgl.SetVertexAttribute(location, floats, Rlgl.FLOAT, false, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
