/*
 * Samples the gradient once a frame at a sine wave's share and gives that colour to the images,
 * texts and sprites alike.
 */
namespace Tornelo.Foundation;

/// <summary>Runs the colour of its parts back and forth along a gradient.</summary>
public sealed class BlinkGradient : Component
{
    public bool ignoreTimeScale;
    public Gradient blinkColor = new(Color.White);
    public Image[] imageParts = [];
    public Text[] textParts = [];
    public SpriteRenderer[] spriteParts = [];
    public float f_blink = 1;
    public float phi0;
    public bool randomPhi0 = true;

    /// <summary>
    /// The wave follows the clock, so this only draws a new phase; with randomPhi0 off it changes
    /// nothing.
    /// </summary>
    public void StartBlink() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnStart() => StartBlink();

    protected override void OnFrame()
    {
        var color = blinkColor.At(SineWave.Share(phi0, f_blink, ignoreTimeScale));
        Paint(imageParts, color);
        Paint(textParts, color);
        Paint(spriteParts, color);
    }

    /// <summary>
    /// A read-only span accepts an array of a derived type, so one method serves the three lists.
    /// </summary>
    static void Paint(ReadOnlySpan<Drawable> parts, Color color)
    {
        foreach (var part in parts)
            part.Color = color;
    }
}
