using Tornelo.BattleModes;
using Tornelo.Foundation;

namespace Tornelo.Harness;

public partial class GameDriver
{
    public SurviveBattleController Survival => Find<SurviveBattleController>();

    /// <summary>From the home screen to the survival scene, where the run waits for its first touch.</summary>
    public void EnterSurvival()
    {
        // The first click may only put the guide away.
        var button = Menu.centerUI.survivalButton.button!;
        if (Menu.guideSurvivalMode.Node.IsActive)
        {
            Wait(1);
            Tap(Field);
        }

        Click(button);
        WaitForScene(SceneConst.S3_SURVIVAL_BATTLE);
    }
}
