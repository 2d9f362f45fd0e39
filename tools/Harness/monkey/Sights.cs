/*
 * Keeps track of which listed screens have yet to be seen open. Note goes through the components
 * that a Glance collected at its last Renew, and strikes out the type of each one that IsOpen
 * accepts. Nothing puts a type back, so one instance shared by several lives adds up what they
 * saw, and Unseen names the rest.
 */
using Mirkan.Playfab;
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.Menu;
using Tornelo.Online;
using Tornelo.Scenes;

namespace Tornelo.Harness;

/// <summary>The screens of the game, and which of them the monkey has not yet had its hands on.</summary>
sealed class Sights
{
    static readonly Type[] Screens =
    [
        typeof(FirstLoadUpdateGemPopup), typeof(UpdateGamePopup), typeof(RateAppPopup), typeof(FullScreenTip),
        typeof(PlayfabLeaderboardUI), typeof(PlayfabTypeNameUI),
        typeof(IntroAppearAni), typeof(IntroBattleAni), typeof(IntroNewAdventureAni),
        typeof(MenuController), typeof(MenuUpgradeTutorial), typeof(MenuSettingPopup), typeof(MenuLanguagePopup),
        typeof(MenuArenaPopup), typeof(MenuCannonPopup), typeof(MenuShopPopup), typeof(MenuBuyEnergyPopup),
        typeof(MenuDailyRewardPopup), typeof(MenuLuckyWheelPopup), typeof(MenuOffCoinPopup),
        typeof(InGameStartBySkillPopup), typeof(InGameBuffSkillUI), typeof(InGamePausePopup), typeof(InGameSaveMePopup),
        typeof(InGameGameoverPopup), typeof(InGameBossBonus), typeof(InGameArenaRewardPopup),
        typeof(InGameNewAdventureUI),
        typeof(SurviveBattleController), typeof(SurviveBattleSaveMePopup), typeof(SurviveBattleGameOverPopup),
    ];

    readonly HashSet<Type> unseen = [.. Screens];

    /// <summary>
    /// Filters the array, not the set, to keep the listed order; each enumeration reads the set as
    /// it then stands.
    /// </summary>
    public IEnumerable<string> Unseen => Screens.Where(unseen.Contains).Select(screen => screen.Name);

    public void Note(Glance screen)
    {
        foreach (var component in screen.All<Component>())
        {
            // GetType compares exact classes, so a subclass of a listed screen would not count.
            // The set is asked first, which spares screens already struck out the search for a
            // clickable button.
            if (unseen.Contains(component.GetType()) && IsOpen(component))
                unseen.Remove(component.GetType());
        }
    }

    /// <summary>Some stay active while they are closed.</summary>
    static bool IsOpen(Component screen) => screen switch
    {
        MenuSettingPopup settings => settings.IsOpened,
        IntroPhase or MenuUpgradeTutorial or SurviveBattleController or InGameNewAdventureUI => true,
        _ => screen.Node.AllBelow<Button>().Any(GameDriver.CanClick),
    };
}
