using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>The whole game on a stage. The window, the tests and the pilot all start it here.</summary>
public sealed class GameApp : IDisposable
{
    /// <param name="options">What the host gives the engine.</param>
    /// <param name="services">All but the ad services, which the game brings along.</param>
    /// <param name="intercept">Lets a harness stand between the game and all of its services.</param>
    /// <exception cref="DataException">A shipped file is broken.</exception>
    public GameApp(
        StageOptions options, PlatformServices services, Func<PlatformServices, PlatformServices>? intercept = null)
    {
        Stage = new(options);
        try
        {
            services = HouseAds.AddTo(services);
            Platform.Use(intercept?.Invoke(services) ?? services);
            Stage.Scenes.Register(SceneConst.S0_FIRST_LOAD, FirstLoadScene.Build);
            Stage.Scenes.Register(SceneConst.S1_INTRO, IntroScene.Build);
            Stage.Scenes.Register(SceneConst.S2_MAINSCENE, MainScene.Build);
            Stage.Scenes.Register(SceneConst.S3_SURVIVAL_BATTLE, SurvivalScene.Build);
            Stage.Scenes.LoadNow(SceneConst.S0_FIRST_LOAD);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage { get; }

    /// <summary>Runs the services' end steps.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        Platform.Use(null);
    }
}
