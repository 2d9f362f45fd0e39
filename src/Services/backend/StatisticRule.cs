namespace Tornelo.Services;

/// <summary>How a statistic takes a posted value, and when it starts from nothing again.</summary>
/// <param name="AddsUp">Otherwise the highest value is kept.</param>
/// <param name="PeriodDays">0 for a statistic that is never reset.</param>
public readonly record struct StatisticRule(bool AddsUp, int PeriodDays)
{
    const int Day = 1;
    const int Week = 7;

    // A Monday, so that weeks turn in the night to Monday.
    static readonly DateTimeOffset FirstPeriodStart = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public static StatisticRule Of(string statistic) => statistic switch
    {
        "score_daily" => new(AddsUp: false, Day),
        "score_weekly" => new(AddsUp: false, Week),
        "n_game_play" or "n_game_play_win" or "n_game_play_lose" or "n_game_play_survival"
            or "n_ads_show" or "n_inter_show" => new(AddsUp: true, 0),
        "n_game_play_daily" or "n_game_play_daily_win" or "n_game_play_daily_lose" or "n_game_play_survival_daily"
            or "n_ads_show_daily" or "n_inter_show_daily" => new(AddsUp: true, Day),
        _ => new(AddsUp: false, 0),
    };

    /// <summary>The version follows from the date alone, so no process has to be running when a board resets.</summary>
    public int VersionAt(DateTimeOffset time) => PeriodDays == 0 ? 0 : (time - FirstPeriodStart).Days / PeriodDays;
}
