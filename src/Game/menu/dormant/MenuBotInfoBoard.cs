using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>The one board of the tabbed upgrade panel.</summary>
public sealed class MenuBotInfoBoard : Component
{
    const string Info_Format = "{0}<color=#00C800>{1}</color>";

    public required Image background;
    public required Text titleText;
    public required Text infoText;
    public required Button upgradeBtn;
    public required ObjectNumberUI upgradeNumber;

    /// <summary>Lies over the button while the level is not affordable.</summary>
    public required Node buttonFog;

    /// <param name="tint">The tab's colour.</param>
    /// <param name="offer">None leaves the board empty.</param>
    public void Setup(Color tint, UpgradeOffer? offer)
    {
        background.Color = tint;
        titleText.Value = offer?.Title ?? "";
        infoText.Value = offer is null ? "" : string.Format(Info_Format, offer.Info, offer.NextStep);
        upgradeNumber.Node.SetActive(offer is not null);
        upgradeNumber.UpdateNumber(offer?.Cost ?? 0);
        buttonFog.SetActive(offer is not { IsAffordable: true });
    }
}
