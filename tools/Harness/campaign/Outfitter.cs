using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>What a player does on the home screen between two battles. Each errand starts and ends there.</summary>
sealed class Outfitter(GameDriver game, Navigator navigator)
{
    /// <summary>Long enough for a list to glide to its next cell.</summary>
    const float GlideSeconds = 0.6f;

    public void CollectOfflineCoins()
    {
        var collector = game.Menu.centerUI.offEarningUpdater;
        if (!GameDriver.CanClick(collector.collectButton) || collector.nOffCoinCurrent == 0)
            return;
        game.ClickByHand(collector.collectButton);
        navigator.GoHome();
    }

    /// <summary>Always the cheaper of the two, until the coins run out.</summary>
    public void BuyUpgrades()
    {
        var panel = game.Menu.bot;
        while ((panel.IsUpgradeSpeedCheaper ? panel.speedCard : panel.powerCard).upgradeBtn is var cheaper
            && GameDriver.CanClick(cheaper))
        {
            game.ClickByHand(cheaper);
        }
    }

    public void ChooseBestCannon()
    {
        var best = Enum.GetValues<CannonType>().Max(type => DataManager.GetUnlockedCannonData((int)type).cannon_id);
        if (best == DataManager.usingCannonData.cannon_id)
            return;

        var list = game.Menu.cannonPopup;
        game.ClickByHand(game.Menu.statusBar.cannonBtn);
        game.WaitUntil(() => list.isOpened);
        game.Scroll(list.scrollRect.mViewport.WorldArea.Centre, list.scrollRect.CurrentId - best);
        game.WaitUntil(() => list.scrollRect.CurrentId == best);
        game.Wait(GlideSeconds);
        game.ClickByHand(list.selectButton);
        navigator.GoHome();
    }
}
