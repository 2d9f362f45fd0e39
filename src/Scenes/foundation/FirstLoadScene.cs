/*
 * Builds the first scene's node, holding the data, online and ads services, several
 * single-component service nodes, the notices and popups, and the title canvas. ApplicationRoot
 * joins the scene loader to the curtain it uses.
 */
using Mirkan.DeviceInput;
using Mirkan.Scene;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The first scene: the title picture, and the services that live for the whole run.</summary>
public static class FirstLoadScene
{
    public static Node Build() => new Node(SceneConst.S0_FIRST_LOAD)
        .Holding(DataServices.Build())
        .Holding(OnlineServices.Build())
        .Holding(AdsServices.Build())
        .Holding(
            Service(new SoundManager()),
            Service(new DeviceVibrateManager()),
            Service(new BackPressEvent()),
            Service(new TimeUtils()),
            ApplicationRoot(),
            SaveNoticeBuilder.Build(),
            StartupPopups.GemMigration(),
            StartupPopups.UpdateOffer(),
            Kit.Canvas("Title", CanvasOrder.Menu, Kit.Picture("brand/curtain"), Kit.Picture("brand/logo").At(0, 110)));

    /// <summary>
    /// Uses the run-time type, so the node is called SoundManager, for example, and not Component.
    /// </summary>
    static Node Service(Component service) => new Node(service.GetType().Name).With(service);

    static Node ApplicationRoot()
    {
        // One FadeLoad is shared: the loader refers to it while its canvas hangs below the
        // manager's node.
        var curtain = CurtainBuilder.Build(out var fadeLoad);
        var loader = new BaseSceneLoadManager { fadeLoad = fadeLoad };
        return Service(new GameLoadManager { sceneLoadManager = loader }).With(loader).Holding(curtain);
    }
}
