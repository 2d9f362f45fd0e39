/*
 * Puts the menu together from three canvases: the home screen, the pop-ups, and the layer on which
 * reward icons fly to the status bar's counters. Build creates one MenuController, whose fields
 * the other builders' results fill. The home canvas has to come first, because the flights need
 * the status bar that is set along with it.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>The home screen, its guides and pop-ups, and the rewards that fly over them.</summary>
public static class MenuBuilder
{
    const float FlyingIconSize = 56;

    public static MenuController Build(WorldController world)
    {
        var menu = new MenuController { world = world };
        // Arguments run in order, so UpgradePanelBuilder sets menu.bot before the upgrade guide
        // reads it. Swapped, the guide would get the field's earlier value, and the code would
        // still compile.
        var home = Kit.Canvas(
            "Home",
            CanvasOrder.Menu,
            Kit.Veil(out menu.fog, alpha: 0.45f),
            HomeCentreBuilder.Build(out menu.centerUI),
            UpgradePanelBuilder.Build(out menu.bot),
            StatusBarBuilder.Build(out menu.statusBar),
            GuideBuilder.Upgrades(menu.bot, out menu.upgradeTutorial),
            GuideBuilder.Survival(out menu.guideSurvivalMode));
        return new Node("Menu", home, Popups(menu), FlyingRewards(menu.statusBar)).Add(menu);
    }

    static RectNode Popups(MenuController menu) => Kit.Canvas(
        "Popups",
        CanvasOrder.Popups,
        (menu.arenaPopup = ChapterListBuilder.Build()).Node,
        (menu.cannonPopup = CannonListBuilder.Build()).Node,
        (menu.shopPopup = ShopBuilder.Build()).Node,
        (menu.languagePopup = LanguageBuilder.Build()).Node,
        (menu.buyEnergyPopup = EnergyPopupBuilder.Build()).Node,
        (menu.dailyRewardPopup = DailyRewardBuilder.Build()).Node,
        (menu.offCoinPopup = OfflineProfitBuilder.Build()).Node,
        (menu.luckyWheelPopup = LuckyWheelBuilder.Build()).Node);

    /// <summary>
    /// Order 41 puts the flights above the pop-ups at 30 and below the windows at 50.
    /// </summary>
    static RectNode FlyingRewards(MenuStatusBar bar)
    {
        var canvas = Kit.Canvas("FlyingRewards", CanvasOrder.Rewards + 1);
        return canvas.With(new MenuCollectItemEffect
        {
            collectCoin = Flight("icons/coin", bar.coinNumber),
            collectGem = Flight("icons/gem", bar.heartNumber),
            collectEnergy = Flight("icons/energy", bar.energyState.energyNumber),
        });

        // The canvas must exist by now, as it holds both the flight and its icons. The prefab is a
        // function, so each call makes a new icon.
        AnimateCollectItemUI Flight(Sprite icon, BlinkScaleObjectNumber counter) => canvas.Add(new AnimateCollectItemUI
        {
            target = counter.iconTransform,
            itemRoot = canvas,
            itemCellPrefab = () => Kit.Icon(icon, FlyingIconSize),
            nCellRange = (7, 11),
            cellMoveDuration = new(0.6f, 1.1f),
        });
    }
}
