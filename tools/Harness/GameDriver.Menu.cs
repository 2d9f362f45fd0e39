using Tornelo.Foundation;
using Tornelo.Menu;

namespace Tornelo.Harness;

public partial class GameDriver
{
    /// <summary>A point of the battle field that no part of the home screen covers.</summary>
    public static readonly Vector2 Field = new(360, 480);

    /// <summary>Found also while a battle has it put away.</summary>
    public MenuController Menu => Find<MainSceneController>().menuController;

    /// <summary>Until the home screen stands still. A guide or pop-up may lie over it.</summary>
    public void WaitForMenu() => WaitUntil(
        () => Scene == SceneConst.S2_MAINSCENE && Shows<MainSceneController>(out var main) && main.TakesClicks,
        what: "the home screen");

    /// <summary>Touches the field and waits until the menu has made way.</summary>
    public void StartBattle()
    {
        Tap(Field);
        WaitUntil(
            () => Find<MainSceneController>().state == MainSceneController.MainSceneState.OnBattle, 2, "a battle");
    }
}
