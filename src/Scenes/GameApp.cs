using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>The whole game on a stage. The window, the tests and the pilot all start it here.</summary>
public sealed class GameApp : IDisposable
{
    /// <exception cref="DataException">A shipped file is broken.</exception>
    public GameApp(StageOptions options, PlatformServices services)
    {
        Stage = new(options);
        Platform.Use(services);
        try
        {
            Stage.Scenes.Register(SceneConst.S0_FIRST_LOAD, FirstLoadScene.Build);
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
