/*
 * Checks how values fetched from the remote configuration, and the app version from the backend,
 * reach the game. A test fills Remote or the board's TitleData, starts the rig and steps it, since
 * the fetch is applied in a step and not in the start. A start does read the values cached in
 * Platform.Settings by an earlier fetch. rig.Board.Failing makes a chosen service fail, which
 * shows what still works without it.
 */
using Tornelo.BaseData;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Six minutes, counted in frames.
    /// </summary>
    const int CycleFrames = 360 * Clock.StepsPerSecond;
    /// <summary>
    /// Each figure differs from the defaults, such as a maximum of 60 and a duration of 180, so a
    /// test can tell which set is in force.
    /// </summary>
    const string MoreEnergy = """{"max":80,"duration":120,"daily_limit":2,"free_for_win":true}""";

    readonly DataRig rig = new();

    Dictionary<string, string> Remote => rig.Board.RemoteValues;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_shipped_energy_tuning_agrees_with_the_balance_table()
    {
        rig.Start();
        // Taken before the step as text, so that the comparison covers each field that the fetched
        // tuning might change.
        var table = Json.Write(DataManager.energyMasterData);

        rig.Step();

        Assert.True(RemoteConfigDataManager.energyControlData.free_for_win);
        Assert.Equal(table, Json.Write(DataManager.energyMasterData));
    }

    [Fact]
    public void Fetched_values_apply_at_once_and_only_test_records_are_reported()
    {
        // Versions 7 and 12 allow a report and appear in the events, padded to three digits.
        // Version 8 does not, so its values apply silently.
        Remote["Lucky_Wheel"] = """{"daily_lucky_count":5,"version_id":7,"allow_report":true}""";
        Remote["Revive_Control"] = """{"n_revive_in_survive":4,"version_id":8}""";
        Remote["Inter_Control"] = """{"version_id":12,"allow_report":true}""";
        Remote["Ads_master_data_v4"] = "";
        rig.Start();
        // Held from before the step: the same object has to show the new 4 afterwards. The record
        // does not name the normal battle's revives, so they stay at 1.
        var revives = RemoteConfigDataManager.reviveControlData;

        rig.Step();

        Assert.Equal(5, rig.Stored.lucky_wheel_data.max_times);
        Assert.Equal((1, 4), (revives.n_revive_in_normal_battle, revives.n_revive_in_survive));
        Assert.Equal(
            ["AB_Test(Version=v_007)", "AB_Test(Version=v_012)", "Service_load(load_result=Onl_Firebase_error)"],
            rig.TakeEvents());
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"max":"many","duration":1}""")]
    [InlineData("""{"max":0,"duration":120}""")]
    [InlineData("""{"max":80,"duration":-1}""")]
    public void An_unusable_value_is_skipped_and_not_cached_while_the_others_apply(string value)
    {
        // The trailing space sets the cached text apart from the fetched one, so the check below
        // can tell whether the bad value was written to the cache. Both are read and refused,
        // which makes two log lines.
        Platform.Settings.SetString("Energy_Control", value + " ");
        Remote["Energy_Control"] = value;
        Remote["Game_Base_Config"] = """{"test_data":"after"}""";

        rig.Start().Step();

        Assert.Equal((60, 180), (DataManager.energyUpdater.nMaxItem, DataManager.energyUpdater.recoverSessionDuration));
        Assert.Equal("after", RemoteConfigDataManager.baseConfig.test_data);
        Assert.NotEqual(value, Platform.Settings.GetString("Energy_Control"));
        Assert.Equal(2, rig.Log.Count(line => line.StartsWith("Energy_Control cannot be read")));
    }

    [Fact]
    public void Cached_values_serve_the_next_start_when_its_fetch_fails()
    {
        Remote["Energy_Control"] = MoreEnergy;
        Remote["Art_Config"] = """{"use_solid_ball":true}""";
        rig.Start().Step();
        DataManager.SaveData();

        rig.Board.Failing = Service.RemoteConfig;
        // Five units of 120 seconds take energy from 60 to 65. That is only possible with the
        // cached maximum of 80, and it is checked before a step could fetch anything.
        rig.Restart(TimeSpan.FromSeconds(5 * 120));
        Assert.Equal((65, 80, 2), (DataManager.nEnergy, DataManager.energyUpdater.nMaxItem,
            DataManager.energyData.freeBonusRemain));
        rig.Step();

        Assert.True(RemoteConfigDataManager.artConfigData.use_solid_ball);
        Assert.True(RemoteConfigDataManager.energyControlData.free_for_win);
    }

    [Theory]
    [InlineData(Service.None, true)]
    [InlineData(Service.RemoteConfig, true)]
    [InlineData(Service.Dependencies, false)]
    public void The_fetch_repeats_after_six_minutes_unless_the_dependencies_failed(Service failing, bool repeats)
    {
        rig.Board.Failing = failing;
        rig.Start().Step();
        // The failure covers the first fetch only. MoreEnergy is added after it, so a maximum of
        // 80 can only come from a second fetch.
        rig.Board.Failing = Service.None;
        Remote["Energy_Control"] = MoreEnergy;
        // With the game's speed at zero, the wait must still run out.
        Clock.GameSpeed = 0;

        // Stops 20 frames short of the six minutes, where nothing may have changed; the 30 frames
        // that follow end 10 past it.
        rig.Step(CycleFrames - 20);
        Assert.Equal(60, DataManager.energyUpdater.nMaxItem);
        rig.Step(30);
        Assert.Equal(repeats ? 80 : 60, DataManager.energyUpdater.nMaxItem);
    }

    [Theory]
    [InlineData("{}", false, false)]
    [InlineData("""{"appVersionData":{"android":null,"ios":{"version_number":99}}}""", false, false)]
    [InlineData("""{"appVersionData":{"android":{"version_number":29,"is_force_update":true}}}""", false, false)]
    [InlineData("""{"appVersionData":{"android":{"version_number":35}}}""", true, false)]
    [InlineData("""{"appVersionData":{"android":{"version_number":30,"is_force_update":true}}}""", true, true)]
    public void A_newer_version_is_offered_once_and_forced_always(string record, bool offered, bool forced)
    {
        // A version of 29 is not newer, even when forced, while 30 is, so the running app counts
        // as 29. A record for ios alone does not concern this platform.
        Remote["Maintain_Data"] = record;
        rig.Start().Step();
        Assert.Equal((offered, forced), (AppBaseDataLoader.IsNewVersionAvailable, AppBaseDataLoader.IsForceUpdate));

        // Marking the version withdraws the offer for later starts, but a forced update stays
        // forced.
        AppBaseDataLoader.MarkUpdated();
        rig.Restart();
        rig.Step();
        Assert.Equal((false, forced), (AppBaseDataLoader.IsNewVersionAvailable, AppBaseDataLoader.IsForceUpdate));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void The_backend_is_asked_for_the_version_five_times_at_most(bool failing, int requests)
    {
        rig.Board.TitleData["Base_Master_Data"] = """{"appVersionData":{"android":{"version_number":35}}}""";
        rig.Start(login: true);
        var raised = 0;
        AppBaseDataLoader.AddDataLoadedListener(() => raised++);
        // The backend begins to fail only once the login has succeeded, so the login goes through
        // and the failures fall on the requests for the version.
        Mirkan.Playfab.PlayfabLogin.Required.AddLoginSuccessListner(
            () => rig.Board.Failing = failing ? Service.Backend : Service.None);

        rig.Step(300);

        Assert.Equal(requests, rig.Board.BackendRequests.Count(request => request == "GetTitleData"));
        Assert.Equal(!failing, AppBaseDataLoader.IsNewVersionAvailable);
        // Listeners hear once that loading is over, also when all five requests have failed, so
        // nothing that waits for it hangs.
        Assert.Equal(1, raised);
    }
}
