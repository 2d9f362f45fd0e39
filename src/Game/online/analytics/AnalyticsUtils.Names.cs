/*
 * Holds the enums with which the game tells AnalyticsUtils what happened. Most end up as text
 * inside an event name or parameter value, but some also steer the code through their numbers or a
 * comparison, so check both uses before changing a member.
 */
namespace Tornelo.Online;

// These members are sent by name: renaming one renames its event.
public static partial class AnalyticsUtils
{
    public enum UserType
    {
        User_New,
        User_Comeback,
    }

    public enum Screen
    {
        LoadScene,
        Menu,
        InGame,
        Intro,
    }

    /// <summary>
    /// ToDayCount casts a number of days to this, so the values must run from 0 without gaps. Day_5
    /// also stands for every later day, since the count is capped there.
    /// </summary>
    public enum DayCount
    {
        Day_0,
        Day_1,
        Day_2,
        Day_3,
        Day_4,
        Day_5,
    }

    /// <summary>
    /// LogDayEvents sends one event for each limit not yet reached. Day 10 sends In_30_Days,
    /// In_28_Days and In_14_Days; from day 30 on, only Over_30Day is sent.
    /// </summary>
    public enum DayThreshold
    {
        In_7_Days = 1,
        In_14_Days,
        In_28_Days,
        In_30_Days,
        Over_30Day,
    }

    public enum Event
    {
        Play,
        PlayWinFinalBoss,
        Intro,
        ShowBannerOk,
        ShowBannerFail,
        UseFreeRevive,
    }

    public enum EventSocial
    {
        HighScore,
        Share,
        Rate,
        LikeUs,
    }

    public enum EventShop
    {
        BuyCoin,
        BuyEnergy,
        BuyGem,
    }

    /// <summary>
    /// LogServiceLoad puts the network state in front, as in Onl_Firebase_loaded.
    /// </summary>
    public enum EventServiceLoad
    {
        Playfab_loaded,
        Playfab_error,
        Playfab_error_data,
        Firebase_loaded = 5,
        Firebase_asyn_error,
        Firebase_error,
    }

    public enum EventRewardedVideo
    {
        Revive,
        X2_Coin,
        Free_Energy,
        Free_Gem,
        X2_OffProfit,
        Fight_By_Reward,
        LuckyWheel,
        BossBonus,
        Buff_Skill,
        Survive_Revive,
        Survive_X2_Coin,
        Survive_By_Skill,
        Fake_Get_Reward,
        Free_Coin,
    }

    public enum EventBossBonus
    {
        Offline,
        Onl_Failed,
        Onl_Deny,
        Onl_Accept,
    }

    public enum EventInterFail
    {
        Rd_Out,
        Network_Off,
        VersionNotAllow,
        Conflict,
        TimeThreshold,
        AdsNotAvailable,
        Control,
        Unknow,
    }

    public enum EventUpgrade
    {
        Speed,
        Power,
    }

    public enum EventGetOffProfit
    {
        Big,
        Big_x2_Free,
        Big_x2_Gem,
        Big_x2_Reward,
        Quick,
    }

    public enum EventPlayWithItem
    {
        Free,
        Gem,
        Reward,
    }
}
