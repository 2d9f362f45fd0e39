/*
 * Holds a colour as four floats and computes on it as a Vector4: the operators and Lerp take
 * Channels, work on all four at once and return through From, so alpha is multiplied and blended
 * like the rest. Text is read by TryParse, which Hex turns into an exception on failure.
 */
using System.Globalization;

namespace Tornelo.Engine;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => From(a.Channels * b.Channels);

    public static Color operator *(Color a, float factor) => From(a.Channels * factor);

    public static Color Lerp(Color from, Color to, float ratio) =>
        From(Vector4.Lerp(from.Channels, to.Channels, Maths.Clamp01(ratio)));

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or the name of a web colour.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            // An unknown name does not throw: it comes back with all channels 0, and IsKnownColor
            // is false.
            var named = System.Drawing.Color.FromName(text.ToString());
            color = new Color(named.R, named.G, named.B, named.A) * (1f / byte.MaxValue);
            return named.IsKnownColor;
        }

        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        var width = digits.Length <= 4 ? 1 : 2;
        // Alpha stays 1 when the text has only three channels.
        Span<float> channels = [1, 1, 1, 1];
        for (var i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out var value))
                return false;
            // One digit is divided by 15, so it equals the same digit doubled: 8 gives 8/15, as 88
            // gives 136/255.
            channels[i] = value / (width == 1 ? 15f : 255f);
        }

        color = From(new Vector4(channels));
        return true;
    }

    internal Vector4 Channels => new(R, G, B, A);

    internal static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
