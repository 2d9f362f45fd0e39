using Tornelo.BaseData;
using Tornelo.Online;

namespace Tornelo.Foundation;

/// <summary>Sends the player to the store. An offered update can be put off; a forced one has no way out.</summary>
public sealed class UpdateGamePopup : FadingWindow
{
    public Node normalUpdateRoot = null!;
    public Button laterBtn = null!;
    public Button updateBtn = null!;
    public Node forceUpdateRoot = null!;
    public Button forceUpdateBtn = null!;

    public void SetupUpdate(bool isForceUpdate)
    {
        forceUpdateRoot.SetActive(isForceUpdate);
        normalUpdateRoot.SetActive(!isForceUpdate);
    }

    protected override void OnStart()
    {
        laterBtn.Clicked.Add(OnCancelClicked);
        updateBtn.Clicked.Add(OnNormalUpdateClicked);
        forceUpdateBtn.Clicked.Add(OnForceUpdateClickecd);
    }

    /// <summary>The version on offer is not offered again.</summary>
    protected override void OnClosing() => AppBaseDataLoader.MarkUpdated();

    void OnCancelClicked() => ClosePopup();

    void OnNormalUpdateClicked()
    {
        if (isOpened)
        {
            Log.Write("On Normal Update btn click");
            ClosePopup();
            SocialManager.OpenStore();
        }
    }

    void OnForceUpdateClickecd()
    {
        if (isOpened)
            SocialManager.OpenStore();
    }
}
