using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>The changes between the main and the survival scene, all behind the same short curtain.</summary>
static class MenuScenes
{
    const float FadeInSeconds = 0.215f;
    const float FadeOutSeconds = 0.15f;

    public static void Open(string scene) =>
        GameLoadManager.Required.ChangeScene(scene, gcCollect: true, FadeInSeconds, FadeOutSeconds);

    public static void ReloadMain() => Open(SceneConst.S2_MAINSCENE);
}
