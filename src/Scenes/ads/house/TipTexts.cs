/*
 * Holds the texts of one language, which TipBook loads by language code and keeps. The subjects in
 * TipBook pick their Tip from here, so a new tip needs a field here and a subject there.
 */
namespace Tornelo.Scenes;

/// <summary>A file of assets/text/tips.</summary>
public sealed class TipTexts
{
    public required string heading;

    /// <summary>{0} is the number of seconds left.</summary>
    public required string reward_in;
    public required string leave_warning;
    /// <summary>
    /// On the continue button after a video; an interstitial takes the game's common word instead.
    /// </summary>
    public required string claim;
    public required Tip splitting;
    public required Tip fire_power;
    public required Tip item_ball;
    public required Tip coins;
    public required Tip shield;
    public required Tip fire_speed;
    public required Tip offline;
    public required Tip freeze;
    public required Tip cannons;
    public required Tip wheel;

    public sealed class Tip
    {
        public required string title;
        public required string text;
    }
}
