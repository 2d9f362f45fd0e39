namespace Tornelo.Desktop;

/// <summary>
/// One program for all materials, so that they can alternate within a draw call, and a plainer one for a draw call
/// without a turned hue. A software rasteriser runs every branch for every pixel, so the hue's arithmetic would cost
/// even where nothing turns: a backdrop alone is as many pixels as the rest of a battle together.
/// </summary>
static class QuadShader
{
    public const string VertexSource = """
        #version 330
        layout(location = 0) in vec4 positionAndTexturePoint;
        layout(location = 1) in vec4 vertexTint;
        layout(location = 2) in float vertexHueShift;
        uniform vec2 screenSize;
        out vec2 texturePoint;
        flat out vec4 tint;
        flat out float hueShift;

        void main()
        {
            vec2 share = positionAndTexturePoint.xy / screenSize;
            gl_Position = vec4(2.0 * share.x - 1.0, 1.0 - 2.0 * share.y, 0.0, 1.0);
            texturePoint = positionAndTexturePoint.zw;
            tint = vertexTint;
            hueShift = vertexHueShift;
        }
        """;

    public const string FragmentSource = """
        #version 330
        uniform sampler2D atlas;
        in vec2 texturePoint;
        flat in vec4 tint;
        flat in float hueShift;
        out vec4 pixel;

        // The outlines' plum has a value of 0.25 and keeps its colour; from 0.4 on the hue turns in full.
        const float Dark = 0.28;
        const float Bright = 0.4;
        const float Tiny = 1e-5;

        vec3 turnHue(vec4 colour)
        {
            float high = max(colour.r, max(colour.g, colour.b));
            float chroma = high - min(colour.r, min(colour.g, colour.b));
            vec2 sector = high == colour.r ? vec2(0.0, colour.g - colour.b)
                : high == colour.g ? vec2(2.0, colour.b - colour.r)
                : vec2(4.0, colour.r - colour.g);
            float hue = (sector.x + sector.y / (chroma + Tiny)) / 6.0 + hueShift;
            vec3 pure = clamp(abs(fract(hue + vec3(0.0, 2.0, 1.0) / 3.0) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
            float weight = clamp((high / (colour.a + Tiny) - Dark) / (Bright - Dark), 0.0, 1.0);
            return mix(colour.rgb, high - chroma + chroma * pure, weight);
        }

        void main()
        {
            vec4 colour = texture(atlas, texturePoint);
            if (hueShift != 0.0)
            {
                colour.rgb = turnHue(colour);
            }

            pixel = colour * tint;
        }
        """;

    /// <summary>Draws exactly what <see cref="FragmentSource"/> draws where no hue turns.</summary>
    public const string PlainFragmentSource = """
        #version 330
        uniform sampler2D atlas;
        in vec2 texturePoint;
        flat in vec4 tint;
        out vec4 pixel;

        void main()
        {
            pixel = texture(atlas, texturePoint) * tint;
        }
        """;
}
