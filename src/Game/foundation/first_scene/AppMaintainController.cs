using Tornelo.BaseData;
using Tornelo.Online;

namespace Tornelo.Foundation;

/// <summary>Tells of a newer version once the menu is shown, so that no battle is interrupted.</summary>
public sealed class AppMaintainController : Service<AppMaintainController>
{
    public UpdateGamePopup updateGamePopup = null!;

    protected override void OnStart() => AppBaseDataLoader.AddDataLoadedListener(OnDataLoaded);

    void OnDataLoaded()
    {
        if (AppBaseDataLoader.IsForceUpdate || AppBaseDataLoader.IsNewVersionAvailable)
        {
            updateGamePopup.SetupUpdate(AppBaseDataLoader.IsForceUpdate);
            Run(OpenOnMenu());
        }
    }

    IEnumerable<Wait> OpenOnMenu()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => AnalyticsUtils.IsOnMenu);
        updateGamePopup.OpenPopup();
    }
}
