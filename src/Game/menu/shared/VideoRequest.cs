using Quix.AdsUtils;

namespace Tornelo.Menu;

/// <summary>Asks for one rewarded video at a time: a second click before the first is answered is dropped.</summary>
internal sealed class VideoRequest
{
    bool pending;

    /// <param name="answer">Told whether the reward was earned.</param>
    public void Show(Action<bool> answer)
    {
        if (pending)
            return;
        pending = true;
        AdsManager.ShowRewardedVideo(earned =>
        {
            pending = false;
            answer(earned);
        });
    }
}
