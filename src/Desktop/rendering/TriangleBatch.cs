/*
 * Cuts polygons into triangles in an array in memory and draws them from a vertex buffer on the
 * graphics card. Begin sets the blending and culling that the draws rely on, Add appends vertices
 * and extends or opens a run, and Flush uploads and draws what has gathered, then empties both
 * vertices and runs. Add itself flushes when the array would overflow, so draws can happen before
 * the caller's own Flush.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// Collects polygons, and sends them in one upload and one draw call for each run that shares a texture, with the
/// plain program for a run where none of them turns its hue.
/// </summary>
sealed unsafe class TriangleBatch : IDisposable
{
    const int Capacity = 6 * 4096;

    readonly Vertex[] vertices = new Vertex[Capacity];
    readonly List<Run> runs = [];
    readonly Shader shader = Raylib.LoadShaderFromMemory(QuadShader.VertexSource, QuadShader.FragmentSource);
    readonly Shader plainShader = Raylib.LoadShaderFromMemory(QuadShader.VertexSource, QuadShader.PlainFragmentSource);
    readonly uint layout = Rlgl.LoadVertexArray();
    readonly uint buffer;
    int count;

    public TriangleBatch(Vector2 screenSize)
    {
        // A uniform belongs to one program, so each needs its own copy of the size.
        foreach (var program in (ReadOnlySpan<Shader>)[shader, plainShader])
        {
            var screenSizeLocation = Raylib.GetShaderLocation(program, "screenSize");
            Raylib.SetShaderValue(program, screenSizeLocation, screenSize, ShaderUniformDataType.Vec2);
        }

        Rlgl.EnableVertexArray(layout);
        buffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vertex), true);
        // Four floats from Position on take in TexturePoint too, so the two fields must stay
        // adjacent in Vertex.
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

    /// <summary>
    /// The corners become a fan around the first: five give 0 1 2, 0 2 3, 0 3 4, so they must go
    /// round a convex outline in order. Only the first corner's HueShift picks the program.
    /// </summary>
    public void Add(uint polygonTexture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 3)
            return;

        // Comes before the run is looked up, since Flush clears the runs.
        if (count + 3 * (corners.Length - 2) > Capacity)
            Flush();
        // Only the last run is compared, which keeps the order that blending depends on: textures
        // A, B, A make three runs.
        if (runs.Count == 0 || runs[^1].Texture != polygonTexture)
            runs.Add(new Run { Texture = polygonTexture, Start = count });

        // Run is a struct, so a plain local would be a copy and its changes lost.
        ref var run = ref CollectionsMarshal.AsSpan(runs)[^1];

        // The full program turns a hue wherever the shift is not 0.
        run.TurnsHue |= corners[0].HueShift != 0;
        for (var i = 2; i < corners.Length; i++)
        {
            vertices[count++] = corners[0];
            vertices[count++] = corners[i - 1];
            vertices[count++] = corners[i];
        }

        run.End = count;
    }

    public void Flush()
    {
        if (count == 0)
            return;

        Rlgl.EnableVertexArray(layout);
        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, count * sizeof(Vertex), 0);
        }

        foreach (var run in runs)
        {
            Rlgl.EnableShader(run.TurnsHue ? shader.Id : plainShader.Id);
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArray(run.Start, run.End - run.Start);
            DrawCalls++;
        }

        Rlgl.DisableVertexArray();
        runs.Clear();
        count = 0;
    }

    /// <summary>
    /// Needs the window's graphics context still open.
    /// </summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(buffer);
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(plainShader);
    }

    static void Describe(uint location, string firstField, int floats)
    {
        var offset = (int)Marshal.OffsetOf<Vertex>(firstField);
        Rlgl.SetVertexAttribute(location, floats, Rlgl.FLOAT, false, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Vertices from <see cref="Start"/> up to <see cref="End"/>, drawn from one texture.</summary>
    struct Run
    {
        public uint Texture;
        public int Start;
        public int End;
        public bool TurnsHue;
    }
}
