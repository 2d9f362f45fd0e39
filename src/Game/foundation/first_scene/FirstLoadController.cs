using Mirkan.Scene;
using Tornelo.GameData;

namespace Tornelo.Foundation;

/// <summary>Leads from the first scene into the game, by way of the gem migration if the save is old.</summary>
public sealed class FirstLoadController : BaseSceneController
{
    /// <summary>Lets the persistent services start and settle.</summary>
    const int SettlingFrames = 3;

    const float FadeSeconds = 0.25f;
    const int GemFactor = 5;

    public FirstLoadUpdateGemPopup updateGemPopup = null!;

    public static int MigratedGems => int.CreateSaturating((long)DataManager.nGem * GemFactor);

    protected override void OnStart() => Run(Begin());

    IEnumerable<Wait> Begin()
    {
        yield return Wait.Frames(SettlingFrames);
        if (DataManager.SavedDataVersion < DataManager.MarkDataVersion.M_01_MARK_GEM_UPDATE)
            updateGemPopup.OpenPopup(Migrate);
        else
            Leave();
    }

    // The gems and the version go in one write: a crash between two would multiply the gems again.
    static void Migrate()
    {
        DataManager.UpdateGem(MigratedGems, saveData: false);
        DataManager.DoSaveDataVersion();
        Leave();
    }

    static void Leave()
    {
        var scene = DataManager.Intro_IsFinished ? SceneConst.S2_MAINSCENE : SceneConst.S1_INTRO;
        GameLoadManager.Required.ChangeScene(scene, gcCollect: false, FadeSeconds, FadeSeconds);
    }
}
