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

    public static RectNode IconChoice(
        Sprite face, Sprite icon, float width, out Button button, out Text text, float height = ButtonHeight) =>
        Kit.IconLabelButton(face, icon, width, height, out button, out text);
}
