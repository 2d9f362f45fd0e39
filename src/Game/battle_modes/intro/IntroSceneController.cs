/*
 * Plays the intro as a chain in which the end of one phase starts the next: the appearance, the
 * battle, then the new adventure. The end of the last phase asks for the main scene and marks the
 * intro as finished.
 */
using Mirkan.Scene;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>Chains the intro's three phases, and hands over to the menu.</summary>
public sealed class IntroSceneController : BaseSceneController
{
    const float CurtainSeconds = 0.25f;

    public required IntroAppearAni appearAni;
    public required IntroBattleAni battleAni;
    public required IntroNewAdventureAni newAdventureAni;

    public enum IntroPhaseState
    {
        S00_Appear = 0,
        S01_Battle = 1,
        S02_NewAdventure = 2,
    }

    protected override void OnStart()
    {
        // The whole chain is wired before the first phase starts, so that even a phase that ended
        // at once would be heard.
        appearAni.AddFinishListener(OnFinishAppear);
        battleAni.AddFinishListener(OnFinishBattle);
        newAdventureAni.AddFinishListener(OnFinishIntroNewAdventure);
        Log.Write("Do Intro");
        appearAni.StartAppear();
    }

    void OnFinishAppear() => battleAni.PrepareForBattle();

    void OnFinishBattle()
    {
        Log.Write("Talk about new adventure");
        newAdventureAni.IntroNewAdventure();
    }

    // Stored only here, so that an intro that was closed halfway plays again.
    void OnFinishIntroNewAdventure()
    {
        Log.Write("Finish Intro!!!");
        GameLoadManager.Required.ChangeScene(SceneConst.S2_MAINSCENE, gcCollect: false, CurtainSeconds, CurtainSeconds);
        DataManager.Intro_MarkFinished();
    }
}
