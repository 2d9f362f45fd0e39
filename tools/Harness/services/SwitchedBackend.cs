using System.Runtime.CompilerServices;
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedBackend(IBackend real, Switchboard board, Mailbox mailbox) : IBackend
{
    public string TitleId
    {
        get => real.TitleId;
        set => real.TitleId = value;
    }

    public string? RenewedIn => real.RenewedIn;

    public BackendRefusal? Refusal => real.Refusal;

    public void LoginWithDevice(string deviceId, Action<LoginResult>? done, Action<BackendError>? failed) =>
        Pass(() => real.LoginWithDevice(deviceId, done, failed), failed);

    public void LoginWithCustomId(string customId, Action<LoginResult>? done, Action<BackendError>? failed) =>
        Pass(() => real.LoginWithCustomId(customId, done, failed), failed);

    public void LinkCustomId(string customId, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Pass(() => real.LinkCustomId(customId, done, failed), failed);

    public void UnlinkGameService(Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Pass(() => real.UnlinkGameService(done, failed), failed);

    public void GetAccountInfo(Action<AccountInfo>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetAccountInfo(done, failed), failed);

    public void SetDisplayName(string name, Action<NameResult>? done, Action<BackendError>? failed) =>
        Pass(() => real.SetDisplayName(name, done, failed), failed);

    public void GetTitleData(
        IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed)
    {
        // Only a successful answer is altered; an error from the real backend reaches the caller
        // as it is.
        Pass(() => real.GetTitleData(keys, AnswerWithStandIns, failed), failed);

        void AnswerWithStandIns(IReadOnlyDictionary<string, string> data) => done?.Invoke(board.TitleData
            .Where(pair => keys.Contains(pair.Key))
            .UnionBy(data, pair => pair.Key)
            .ToDictionary());
    }

    public void GetUserData(Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetUserData(done, failed), failed);

    public void SetUserData(
        IReadOnlyDictionary<string, string> data, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Pass(() => real.SetUserData(data, done, failed), failed);

    public void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> updates, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Pass(() => real.UpdateStatistics(updates, done, failed), failed);

    public void GetStatistics(
        IReadOnlyList<string> names, Action<IReadOnlyList<StatisticValue>>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetStatistics(names, done, failed), failed);

    public void GetBoardPage(
        string statistic, int start, int count, Action<BoardPage>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetBoardPage(statistic, start, count, done, failed), failed);

    public void GetOwnEntry(string statistic, int version, Action<BoardPage>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetOwnEntry(statistic, version, done, failed), failed);

    public void GetServerTime(Action<DateTime>? done, Action<BackendError>? failed) =>
        Pass(() => real.GetServerTime(done, failed), failed);

    /// <summary>
    /// The compiler fills in the name of the calling member, so operations must call this directly;
    /// a helper in between would be noted under its own name.
    /// </summary>
    void Pass(Action request, Action<BackendError>? failed, [CallerMemberName] string name = "")
    {
        board.BackendRequests.Add(name);
        // Failing comes before hanging, so with both set a request gets its error and is not held.
        // The choice is made once, here: a held request goes to the real backend on release even
        // if the backend has been set to fail by then.
        if (board.Fails(Service.Backend))
            mailbox.Post(() => failed?.Invoke(new BackendError("The backend is switched off.")));
        else if (board.BackendHangs)
            board.HeldRequests.Enqueue(request);
        else
            request();
    }
}
