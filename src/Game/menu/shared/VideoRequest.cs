using Quix.AdsUtils;

namespace Tornelo.Menu;

/// <summary>Asks for one rewarded video at a time: a second click before the first is answered is dropped.</summary>
sealed class VideoRequest
{
    /// <summary>Stays true for a few frames after the video has closed, in which the back key works again.</summary>
    public bool IsPending { get; private set; }

    /// <param name="answer">Told whether the reward was earned.</param>
    public void Show(Action<bool> answer)
    {
        if (IsPending)
            return;
        IsPending = true;
        AdsManager.ShowRewardedVideo(earned =>
        {
            IsPending = false;
            answer(earned);
        });
    }
}
