/*
 * Shows the name, description, power text, colours and model of one cannon. MenuCannonPopup calls
 * SetupCannon for each cell that the list reaches, and every call sets all of these again, so
 * nothing of the previous cannon remains. Texts come from LocalizeManager, colours and models from
 * the two lists.
 */
using MirkaUtils.UI;
using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>Presents one cannon in its own colours.</summary>
public sealed class MenuCannonPopupInfoBoard : Component
{
    /// <summary>The first entry also serves a cannon that has none.</summary>
    public List<CannonColor> cannonColors = [];
    /// <summary>
    /// A cannon without a pair here leaves every listed node hidden.
    /// </summary>
    public List<CannonTransPair> cannonTrans = [];
    public Image lightBg = null!;
    public LightBackgroundUI lightRay = null!;
    public OutlineText title = null!;
    public OutlineText info = null!;
    public OutlineText infoCP = null!;

    public void SetupCannon(CannonType type)
    {
        // Needs at least one entry: with an empty list the fallback to index 0 throws.
        var colors = cannonColors.Find(entry => entry.cannonType == type) ?? cannonColors[0];
        // Not null even for an unknown cannon, which gets a placeholder name and description.
        var texts = LocalizeManager.GetCannonLocalize((int)type);
        lightBg.Color = colors.lightBgColor;
        lightRay.SetColor(colors.lightRayColor);
        title.Show(texts.cannon_name, colors.titleColor, colors.titleOutLightColor);
        info.Show(texts.description, colors.textColor, colors.textOutlineColor);
        infoCP.Show(texts.combat_power_info, colors.titleColor, colors.titleOutLightColor);
        // Visits every pair, since the previous cannon's node has to be switched off as well as
        // the new one on.
        foreach (var pair in cannonTrans)
            pair.cannon.SetActive(pair.type == type);
    }

    public sealed record CannonTransPair(CannonType type, Node cannon);

    public sealed class CannonColor
    {
        public CannonType cannonType;
        /// <summary>
        /// Opaque red unless the entry sets its own colour, and the same goes for the ray.
        /// </summary>
        public Color lightBgColor = new(1, 0, 0);
        public Color lightRayColor = new(1, 0, 0);
        public Color titleColor;
        public Color titleOutLightColor;
        public Color textColor;
        public Color textOutlineColor;
    }

    /// <summary>
    /// Wraps a Text without copying its state: the colours are read from and written to the Text
    /// itself.
    /// </summary>
    public sealed record OutlineText(Text text)
    {
        public Color textColor
        {
            get => text.Color;
            set => text.Color = value;
        }

        public Color outlineColor
        {
            get => text.OutlineColor;
            set => text.OutlineColor = value;
        }

        /// <summary>
        /// Sets the text and both colours together, so that a new text does not keep the last
        /// cannon's colours.
        /// </summary>
        internal void Show(string value, Color color, Color outline) =>
            (text.Value, textColor, outlineColor) = (value, color, outline);
    }
}
