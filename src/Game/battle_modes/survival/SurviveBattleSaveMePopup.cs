using Quendra.Localize;
using Tornelo.Online;

namespace Tornelo.BattleModes;

/// <summary>The revive offer with the wave and its rank in place of a level's progress.</summary>
public sealed class SurviveBattleSaveMePopup : InGameSaveMePopup
{
    public Text rankText = null!;

    /// <param name="wave">From 0, and shown so: it is the number of waves cleared.</param>
    public void ShowPopup(int wave, bool allowRewardVideo, int pGemCost, Action<SaveMeResult> callback, bool isFree)
    {
        if (TryOffer(allowRewardVideo, pGemCost, callback, isFree))
            SetupProgressInfo(wave);
    }

    protected override void SetupLocalize()
    {
        base.SetupLocalize();
        levelPercentFormat = LocalizeManager.labels.survival_wave;
    }

    protected override void LogRewardedVideoRevive() =>
        AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Survive_Revive);

    void SetupProgressInfo(int wave)
    {
        levelPercentText.Value = string.Format(levelPercentFormat, wave);
        rankText.Value = RankLine.OfWave(wave);
    }
}
