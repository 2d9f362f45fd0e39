/*
 * Fetches the master data after each login and retries failures with a growing count until a limit
 * is passed. ReloadMasterData resets that count, LoadMasterData raises it, and a failed request
 * comes back through RequestAgain. An answer is taken only while IsLoaded is false, a flag shared
 * with the remote configuration's setters. Uploading the save is separate and has its own small
 * allowance of sends.
 */
using Mirkan.Playfab;
using Tornelo.Online;
using Tornelo.Platforms;
using static Tornelo.Online.AnalyticsUtils;

namespace Mirkan.Ads;

// Asks the backend for the master data, and uploads the copy of the save.
public sealed partial class AdsDataLoader
{
    const string MasterDataKey = "Ads_master_data_v3";
    const string PlayDataKey = "userPlayData";
    /// <summary>
    /// One first send and up to four resends.
    /// </summary>
    const int MostSends = 5;
    const float ResendSeconds = 0.25f;

    /// <summary>Requests made since the last login or reload.</summary>
    int countLoadMasterData = 5;

    /// <summary>Sends left, for all running uploads together.</summary>
    int countPostUserPlayData = MostSends;

    public void OnLoginSuccess() => ReloadMasterData();

    public void ReloadMasterData()
    {
        countLoadMasterData = 0;
        LoadMasterData();
    }

    public void LoadMasterData()
    {
        countLoadMasterData++;
        // The count is raised first, so after a reload exactly BackendRetry.Limit requests go out
        // and the next call gives up.
        if (countLoadMasterData > BackendRetry.Limit)
        {
            LogServiceLoad(EventServiceLoad.Playfab_error);
            Log.Write("AdsDataLoader: CANNOT load ads master data");
            return;
        }

        Log.Write($"AdsDataLoader: load ads master data, key = {MasterDataKey}");
        // Only a failed request is repeated. An error while reading the answer goes to Log.Attempt
        // and starts no new request.
        Platform.Backend.GetTitleData(
            [MasterDataKey],
            data => Log.Attempt(() => TakeTitleData(data), "AdsDataLoader: get data error: "),
            _ => Run(RequestAgain()));
    }

    /// <summary>Best effort: an upload that keeps failing is dropped without a word.</summary>
    public void PostUserPlayData(string userData)
    {
        // Refills the shared allowance, so an older upload still resending draws on the same five
        // sends.
        countPostUserPlayData = MostSends;
        try
        {
            Send(new() { [PlayDataKey] = userData });
        }
        catch (Exception)
        {
            // The next event uploads a newer copy anyway.
        }
    }

    protected override void OnStart() => PlayfabLogin.Instance?.AddLoginSuccessListner(OnLoginSuccess);

    IEnumerable<Wait> RequestAgain()
    {
        // The wait depends on how many requests have been made since the last reload.
        var seconds = BackendRetry.SecondsAfter(countLoadMasterData);
        Log.Write($"AdsDataLoader: load ads master data, ERROR, key = {MasterDataKey}");
        Log.Write("AdsDataLoader: Delay to re request: " + seconds);
        yield return Wait.GameSeconds(seconds);
        LoadMasterData();
    }

    void TakeTitleData(IReadOnlyDictionary<string, string> data)
    {
        // An answer without the key is dropped silently: nothing is logged, retried or marked as
        // loaded.
        if (!data.TryGetValue(MasterDataKey, out var text))
            return;
        LogServiceLoad(text.Length == 0 ? EventServiceLoad.Playfab_error_data : EventServiceLoad.Playfab_loaded);
        // Data taken earlier wins, so this answer is not even parsed.
        if (IsLoaded)
        {
            Log.Write("AdsDataLoader: the data was already loaded");
        }
        else if (Json.Read<AdsMasterData>(text) is { } record)
        {
            (adsMasterData, IsLoaded) = (record, true);
            Log.Write("AdsDataLoader: the data came from the backend");
        }
        else
        {
            Log.Write("AdsDataLoader: the backend's data is empty");
        }
    }

    void Send(Dictionary<string, string> request)
    {
        // Counted down before the test: from 5 the sends leave 4, 3, 2, 1 and 0, and the sixth
        // call reaches -1 and stops the chain.
        countPostUserPlayData--;
        if (countPostUserPlayData >= 0)
            Platform.Backend.SetUserData(request, null, _ => this.After(ResendSeconds, () => Send(request)));
    }
}
