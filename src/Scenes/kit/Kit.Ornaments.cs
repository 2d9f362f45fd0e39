using MirkaUtils.UI;

namespace Tornelo.Scenes;

// These move on real time, so that they live on while a battle stands still.
public static partial class Kit
{
    /// <summary>Two fans of light that turn against each other.</summary>
    public static RectNode Sunburst(float size, Color color) => Sunburst(size, color, out _);

    public static RectNode Sunburst(float size, Color color, out LightBackgroundUI light)
    {
        light = new() { vRot = 6, vRotRand = 6 };
        var fans = Box(
            "Sunburst",
            size,
            size,
            Icon("ui/rays", size, out light.leftPart.image),
            Icon("ui/rays", 0.8f * size, out light.rightPart.image));
        light.SetColor(color);
        return fans.With(light);
    }

    /// <summary>Stars that twinkle here and there in a box.</summary>
    public static RectNode Twinkles(float width, float height, float perSecond = 4) =>
        Box("Twinkles", width, height).With(new Particles
        {
            Sprite = "ui/shine",
            PlayOnEnable = true,
            Loop = true,
            OnRealTime = true,
            Rate = perSecond,
            Box = new(width, height),
            Size = new(20, 44),
            Lifetime = new(0.7f, 1.2f),
            EndScale = 0.4f,
            FadeIn = 0.4f,
        });
}
