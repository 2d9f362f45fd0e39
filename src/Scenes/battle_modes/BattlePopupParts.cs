/*
 * Builds the shared pieces of the battle's pop-ups out of Kit nodes: the frame, the choices under
 * it and the decoration behind it. Each method returns a node that the caller still has to place,
 * and hands back through out parameters the buttons, texts and images to be wired or changed
 * later. Nothing is kept here between calls; Frame alone writes to its caller's object, giving the
 * popup its canvas group.
 */
using MirkaUtils.UI;
using Tornelo.BattleModes;

namespace Tornelo.Scenes;

/// <summary>What the battle's pop-ups have in common.</summary>
public static class BattlePopupParts
{
    public const float FogAlpha = 0.82f;
    public const float ButtonWidth = 420;
    public const float ButtonHeight = 112;

    /// <summary>The closed pop-up, which fades as a whole.</summary>
    public static RectNode Frame(BattlePopup popup, params IEnumerable<Node> content) =>
        Kit.Layer(popup.GetType().Name, content).With(new Group(), out popup.canvasGroup).With(popup).Inactive();

    /// <summary>The quiet way out under a pop-up's main button.</summary>
    public static RectNode TextChoice(out Button button, out Text text) =>
        Kit.BareButton(360, 76, out button, Kit.Label(Theme.Label, 350, 56, out text));

    /// <summary>
    /// The label takes what the icon leaves: for 420 by 112 the icon is about 63 wide and the label
    /// 293, shifted 33 right of the middle to clear the icon. A width of no more than the icon plus
    /// 64 leaves no room for text.
    /// </summary>
    public static RectNode IconChoice(
        Sprite face, Sprite icon, float width, out Button button, out Text text, float height = ButtonHeight)
    {
        var size = height * 0.56f;
        return Kit.Button(
            face,
            width,
            height,
            out button,
            Kit.Icon(icon, size).Pinned(Anchor.Left, 26 + size / 2),
            Kit.Label(Theme.Label.Sized(height * 0.37f), width - size - 64, height - 40, out text).At(size / 2 + 2, 0));
    }

    /// <summary>Pins a hidden no-internet badge to a button's corner.</summary>
    public static RectNode WithOfflineBadge(this RectNode button, out Image badge) =>
        button.Holding(Kit.Icon("icons/no_internet", 56, out badge).Pinned(Anchor.TopRight, -14, -10).Inactive());

    /// <summary>Rays that turn even while the game stands still.</summary>
    public static RectNode Sunburst(float size, Color color)
    {
        // Made before the box, because the two icons write their images straight into its left and
        // right parts.
        var light = new LightBackgroundUI { vRot = 6, vRotRand = 8 };
        return Kit.Box(
                "Sunburst",
                size,
                size,
                Kit.Icon("ui/rays", size, out light.leftPart.image).Colored(color),
                Kit.Icon("ui/rays", size, out light.rightPart.image).Colored(color.WithAlpha(color.A / 2)))
            .With(light);
    }

    /// <summary>
    /// At 7 a second, each living 0.7 to 1.2 seconds, some five to eight twinkles show at once.
    /// </summary>
    public static RectNode Twinkles(float width, float height) => new RectNode("Twinkles").With(new Particles
    {
        Sprite = "ui/shine",
        Color = Theme.Gold,
        PlayOnEnable = true,
        Loop = true,
        OnRealTime = true,
        Rate = 7,
        Box = new(width, height),
        Lifetime = new(0.7f, 1.2f),
        Size = new(24, 54),
        Spin = new(-40, 40),
        FadeIn = 0.4f,
    });
}
