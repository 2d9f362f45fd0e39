using Quendra.Localize;

namespace Tornelo.BattleModes;

/// <summary>The sentence that tells how many players a result beats.</summary>
public static class RankLine
{
    /// <summary>The waves and the endless group.</summary>
    const int SurvivalWaves = 25;

    /// <param name="rank">The share of players beaten; shown cut to a tenth of a percent.</param>
    public static string Of(float rank) => OfPerMille((int)(rank * 1000));

    /// <param name="wave">From 0.</param>
    public static string OfWave(int wave) => OfPerMille(Math.Clamp((wave + 1) * 1000 / SurvivalWaves, 10, 990));

    static string OfPerMille(int perMille)
    {
        var texts = LocalizeManager.inGameUILocalize;
        var (rankTextForm, rankTextFormTail) = (texts.beatPercent, texts.beatPercentTail);
        // The share is written with the language's decimal mark: "57,7%" in German.
        return string.Format(
            LocalizeManager.numbers, "{0}  <size=36>{1:0.0}%</size>  {2}", rankTextForm, perMille * 0.1, rankTextFormTail);
    }
}
