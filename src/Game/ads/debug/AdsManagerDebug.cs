/*
 * Wires three buttons to the manager's public load and show calls, and logs the answer to each
 * show.
 */
namespace Quix.AdsUtils;

public sealed class AdsManagerDebug : Component
{
    public Button loadInter = null!;
    public Button showInter = null!;
    public Button showReward = null!;

    protected override void OnStart()
    {
        loadInter.Clicked.Add(AdsManager.LoadInterAds);
        // The manager's rules still apply, so a press can be answered with false.
        showInter.Clicked.Add(() => AdsManager.ShowInterAds(Logged("Show Inter Result "), isHappy: true));
        showReward.Clicked.Add(() => AdsManager.ShowRewardedVideo(Logged("Show Reward Result ")));
    }

    static Action<bool> Logged(string prefix) => result => Log.Write(prefix + result);
}
