using Tornelo.GameData;

namespace Tornelo.Menu;

// Which pop-up each button opens, and what the pop-ups report back.
public sealed partial class MenuController
{
    /// <summary>The status bar stays, so that the energy has a counter to fly to.</summary>
    public void ShowBuyEnergyPopup()
    {
        HideMenu(null, hideMenuRootObject: false, hideStateBar: false);
        buyEnergyPopup.OpenPopup(OnClosed, OpenShop, CountEnergy);

        void OnClosed()
        {
            ShowMenu(needUpdateStateBar: false);
            statusBar.UpdateHeart(DataManager.nGem);
        }

        // The rest of the menu is hidden already, and the status bar shows what the shop changes.
        void OpenShop() => shopPopup.OpenPopup(ShowMenu);
    }

    static void OnAreaSelected(ArenaType arenaType)
    {
        if (DataManager.GetArenaData((int)arenaType) is null || arenaType == Chapter)
            return;
        Current.SetupChapter((int)arenaType, 1);
        DataManager.UpdateFightingArenaData(Current);
        MenuScenes.ReloadMain();
    }

    /// <summary>The player may spend a reward while it is still flying; the counter never shows what is gone.</summary>
    static int Counted(float value, int held) => Math.Min(Maths.RoundToInt(value), held);

    void BindButtons()
    {
        statusBar.AddArenaBtnClickListener(OnArenaButtonClick);
        statusBar.AddCannonBtnClickListener(OnCannonButtonClick);
        statusBar.AddShopBtnClickListener(OnShopButtonClick);
        statusBar.AddBuyEnergyBtnClickListener(OnBuyEnergyBtnClick);
        statusBar.AddLangueSettingClickListener(OnLanguageSettingClick);
        centerUI.AddChapterIconClickListener(OnArenaIconClick);
        centerUI.AddOffCoinClickListener(OnCollectOffCoinClick);
        centerUI.AddLuckyWheelClickListener(OnLuckyWheelClick);
        arenaPopup.AddAreaSelectedListener(OnAreaSelected);
        cannonPopup.AddChangeCannonListener(OnCannonChanged);
        bot.AddCoinUpdateListener(OnCoinUpdated);
        bot.AddCannonPowerUpgradedListener(OnCannonPowerUpgraded);
        bot.AddCannonSpeedUpgradedListener(OnCannonPowerUpgraded);
    }

    void OnArenaButtonClick() => OpenInPlaceOfMenu(arenaPopup);

    void OnArenaIconClick() => OpenInPlaceOfMenu(arenaPopup);

    void OnCannonButtonClick() => OpenInPlaceOfMenu(cannonPopup);

    void OnShopButtonClick() => OpenInPlaceOfMenu(shopPopup);

    void OnBuyEnergyBtnClick() => ShowBuyEnergyPopup();

    void OnCannonChanged() => world.LoadCannon();

    void OnCoinUpdated() => SetupStatusBar();

    void OnCannonPowerUpgraded() => world.SetupCannonBasePower();

    void OpenInPlaceOfMenu(MenuBasePopup popup)
    {
        HideMenu(null, hideMenuRootObject: false, hideStateBar: true);
        popup.OpenPopup(ShowMenu);
    }

    void OnLanguageSettingClick()
    {
        // The drop-down can still be clicked while it leaves with the status bar, for a battle perhaps.
        if (!IsFullyShown)
            return;
        languagePopup.Open(changed =>
        {
            if (changed)
                MenuScenes.ReloadMain();
        });
    }

    void OnCollectOffCoinClick(int nOffCoin, bool allowShowPopup)
    {
        if (allowShowPopup)
        {
            offCoinPopup.OpenPopup(nOffCoin, CountCoins, statusBar.UpdateHeart, OnCollected);
            return;
        }

        centerUI.DoCollectOffCoin(CountCoins);
        bot.Refresh(updateCoin: false);

        void OnCollected()
        {
            centerUI.OnOffCoinCollected(nOffCoin);
            bot.Refresh(updateCoin: false);
        }
    }

    void OnLuckyWheelClick()
    {
        if (DataManager.luckyWheelData.CanUseItem)
            luckyWheelPopup.OpenPopup(OnClosed, CountCoins, CountGems, CountEnergy);

        void OnClosed()
        {
            bot.Refresh(updateCoin: false);
            centerUI.UpdateState();
        }
    }

    void CountCoins(float value) => statusBar.UpdateCoin(Counted(value, DataManager.nCoin));

    void CountGems(float value) => statusBar.UpdateHeart(Counted(value, DataManager.nGem));

    void CountEnergy(float value) => statusBar.UpdateEnergy(Counted(value, DataManager.nEnergy));
}
