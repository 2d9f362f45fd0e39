namespace Tornelo.Platforms;

/// <summary>
/// Accounts, statistics and boards. Each request is answered exactly once, on a later step, through one of its two
/// callbacks; either may be null. All but the logins act for the player who logged in last.
/// </summary>
public interface IBackend
{
    /// <summary>Accounts and boards of different titles never meet.</summary>
    string TitleId { get; set; }

    /// <summary>
    /// Set once the boards' file was found damaged and was made anew, so that they start again: the folder where the
    /// old file is kept. Any thread may set it.
    /// </summary>
    string? RenewedIn { get; }

    /// <summary>Set once the file that the settings name was refused, and the boards are off for the run.</summary>
    BackendRefusal? Refusal { get; }

    /// <summary>Creates the account on first use.</summary>
    void LoginWithDevice(string deviceId, Action<LoginResult>? done, Action<BackendError>? failed);

    /// <summary>Creates an account when none is linked to the identifier.</summary>
    void LoginWithCustomId(string customId, Action<LoginResult>? done, Action<BackendError>? failed);

    /// <summary>Takes the identifier away from any other account that holds it.</summary>
    void LinkCustomId(string customId, Action<Acknowledgement>? done, Action<BackendError>? failed);

    void UnlinkGameService(Action<Acknowledgement>? done, Action<BackendError>? failed);

    void GetAccountInfo(Action<AccountInfo>? done, Action<BackendError>? failed);

    void SetDisplayName(string name, Action<NameResult>? done, Action<BackendError>? failed);

    /// <summary>A key without a value is missing from the answer.</summary>
    void GetTitleData(
        IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed);

    void GetUserData(Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed);

    void SetUserData(
        IReadOnlyDictionary<string, string> data, Action<Acknowledgement>? done, Action<BackendError>? failed);

    void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> updates, Action<Acknowledgement>? done, Action<BackendError>? failed);

    /// <summary>
    /// Statistics for which the player has no value in the current version are missing from the answer.
    /// </summary>
    void GetStatistics(
        IReadOnlyList<string> names, Action<IReadOnlyList<StatisticValue>>? done, Action<BackendError>? failed);

    /// <summary>Reads the statistic's current version; position 0 is the leader.</summary>
    void GetBoardPage(string statistic, int start, int count, Action<BoardPage>? done, Action<BackendError>? failed);

    /// <summary>A page that holds the player's own entry, or nothing when there is none in that version.</summary>
    void GetOwnEntry(string statistic, int version, Action<BoardPage>? done, Action<BackendError>? failed);

    /// <summary>Answers in UTC.</summary>
    void GetServerTime(Action<DateTime>? done, Action<BackendError>? failed);
}
