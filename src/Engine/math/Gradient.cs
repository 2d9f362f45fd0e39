/*
 * Blends the two colours on either side of a ratio.
 */
namespace Tornelo.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public Color At(float ratio)
    {
        var position = Maths.Clamp01(ratio) * (colors.Length - 1);
        // Of three colours, 0.75 gives position 1.5: halfway from the second to the third.
        var index = (int)position;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], position - index);
    }
}
