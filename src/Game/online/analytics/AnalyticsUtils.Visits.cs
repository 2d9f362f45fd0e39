/*
 * Decides when opening the game counts as a new visit and what kind of visit it is. LogPause notes
 * the time, and LogOpen compares it with the clock: after more than 30 minutes it runs OpenVisit,
 * which sorts the player into new or returning, updates the stored days and the day counter, and
 * sends the login event. The user type set on the way also names the play event of LogPlayStart.
 */
using Mirkan.Ads;
using Mirkan.Playfab;
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Online;

public static partial class AnalyticsUtils
{
    const double MinutesAwayForNewVisit = 30;

    /// <summary>Longer than this can only be the first open of a run, which loads the ads data anyway.</summary>
    const double MinutesAwayForAdsReload = 10030;

    const string UsualPlayTimeKey = "FIRST_SECOND_PLAY_KEY";

    /// <summary>
    /// Starting at the epoch makes the first open of a run look like a very long absence, so it
    /// counts as a visit but skips the ads reload.
    /// </summary>
    static readonly PerRun<DateTime> pausedTime = new(() => DateTime.UnixEpoch);
    static readonly PerRun<bool> opened = new();
    static readonly PerRun<UserType> userType = new(() => UserType.User_New);

    static int SecondOfDay => (int)Clock.LocalNow.TimeOfDay.TotalSeconds;

    /// <summary>Called at the start and at every resume.</summary>
    public static void LogOpen()
    {
        // Only the latest pause counts: two absences of 20 minutes each do not add up to a visit.
        // A clock set back gives a negative number, which is no visit either.
        var minutesAway = (Clock.LocalNow - pausedTime.Value).TotalMinutes;
        if (minutesAway <= MinutesAwayForNewVisit)
            return;

        opened.Value = true;
        Log.Attempt(OpenVisit, ServiceFailure);

        if (minutesAway < MinutesAwayForAdsReload && PlayfabLogin.IsAvailable)
            AdsDataLoader.Instance?.ReloadMasterData();
    }

    public static void LogPause()
    {
        // A pause before the first open must not be noted, or that open would look like a short
        // absence and be ignored.
        if (opened.Value)
            pausedTime.Value = Clock.LocalNow;
    }

    /// <summary>The second of the day at which the player usually plays.</summary>
    public static int GetFirstSecondPlay() =>
        Platform.Settings.GetInt(UsualPlayTimeKey, -1) is >= 0 and var stored ? stored : SecondOfDay;

    static void OpenVisit()
    {
        NoteUsualPlayTime();
        var last = BroughtBack(LastDayKey, GetLastDayPlay_YYYYMMDD());
        var first = GetFirstDayPlay_YYYYMMDD();
        var today = Today_YYYYMMDD;
        var dayNumber = 1;
        // This test has to come first. With nothing stored the first day reads as today, so a new
        // player would otherwise fall into the next branch and no day would be stored.
        if (last == 0)
        {
            Store(LastDayKey, today);
            Store(FirstDayKey, today);
            Welcome(UserType.User_New, "User_New: first time", "OpenGame_NewUser");
            Log.Write("Tornelo: First day play");
            LocalizeManager.CheckLanguageDataAtFirstTimeLogin();
        }
        else if (today == first)
        {
            Welcome(UserType.User_New, "User_New: on day", "OpenGame_NewUser_Onday");
        }
        else
        {
            WelcomeBack(last, today);
            // The first day is number 1: someone who began on the 5th and returns on the 7th gets
            // 2 + 1 = 3.
            dayNumber = DaysSinceFirstPlay + 1;
        }

        var counters = DataManager.playTrackingData;
        counters.n_day = dayNumber;
        DataManager.UpdatePlayTrackingData(counters);
        LogEvent(StandardAnalytics.LoginEvent);
    }

    static void WelcomeBack(int lastDay, int today)
    {
        if (lastDay < today)
        {
            Store(LastDayKey, today);
            Welcome(UserType.User_Comeback, "User_Comeback: first time of day", "OpenGame_ComebackUser");
        }
        else
        {
            // Also reached when the stored day is one ahead of the clock, which BroughtBack
            // tolerates; the stored day then stays.
            Welcome(UserType.User_Comeback, "User_Comeback: on day", "OpenGame_ComebackUser_Onday");
        }
    }

    static void Welcome(UserType type, string logLine, string eventName)
    {
        userType.Value = type;
        Log.Write(logLine);
        LogEvent(eventName);
    }

    // Reminders come at this time, so a visit at night does not move it.
    static void NoteUsualPlayTime()
    {
        // The default of -1 tells a missing time from 0, which is midnight. The first visit stores
        // its time at whatever hour it happens.
        var known = Platform.Settings.GetInt(UsualPlayTimeKey, -1) >= 0;
        if (!known || WakingHours.Include(Clock.LocalNow))
            Store(UsualPlayTimeKey, SecondOfDay);
    }
}
