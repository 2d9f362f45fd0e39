/*
 * Runs a tabbed upgrade panel in which one shared board shows the offer of the selected tab.
 * Pressing a tab stores it in selected and fills the board; pressing the upgrade button buys for
 * that stored tab and hands the result to MenuBotv2.ProcessUpgradeSE.
 */
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>
/// The tabbed upgrade panel that <see cref="MenuBotv2"/> replaced. Only its first two tabs sell anything.
/// </summary>
public sealed class MenuBot : Component
{
    public required MenuBotInfoBoard board;
    public required Dictionary<Tab, (Button Button, Color Tint)> tabs;

    public enum Tab
    {
        FireSpeed,
        FirePower,
        Coin,
        OffEarning,
    }

    public Tab selected { get; private set; }

    public void Select(Tab tab)
    {
        selected = tab;
        board.Setup(tabs[tab].Tint, tab switch
        {
            Tab.FireSpeed => UpgradeOffer.Speed(),
            Tab.FirePower => UpgradeOffer.Power(),
            _ => null,
        });
    }

    protected override void OnStart()
    {
        foreach (var (tab, look) in tabs)
            look.Button.Clicked.Add(() => Select(tab));
        board.upgradeBtn.Clicked.Add(OnUpgradeClicked);
        Select(selected);
    }

    void OnUpgradeClicked()
    {
        MenuBotv2.ProcessUpgradeSE(selected switch
        {
            Tab.FireSpeed => LawManager.UpgradeCannonSpeed(DataManager.usingCannonData),
            Tab.FirePower => LawManager.UpgradeCannonPower(DataManager.usingCannonData),
            Tab.OffEarning => LawManager.UpgradeOffEarning(),
            _ => false,
        });
        // The board keeps what it was last given, so the offer is built again to show the cost and
        // affordability that hold after the press.
        Select(selected);
    }
}
