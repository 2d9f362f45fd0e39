using System.Text.Json;

namespace Tornelo.Platforms;

/// <summary>A success that carries nothing.</summary>
public sealed record Acknowledgement;

/// <param name="Message">Fit to be shown to the player.</param>
public sealed record BackendError(string Message);

/// <param name="DisplayName">Empty until the player has chosen one.</param>
public sealed record AccountInfo(string PlayerId, string DisplayName);

public sealed record LoginResult(string PlayerId, AccountInfo? Account);

public sealed record NameResult(string DisplayName);

public sealed record StatisticUpdate(string Name, int Value);

public sealed record StatisticValue(string Name, int Value, int Version);

/// <param name="Position">0 for the leader.</param>
public sealed record BoardEntry(string PlayerId, string DisplayName, int Position, int Value);

/// <param name="Version">Grows by one at each reset of the board.</param>
public sealed record BoardPage(IReadOnlyList<BoardEntry> Entries, int Version);

public static class BackendJson
{
    /// <summary>An answer as one line of JSON, for the log.</summary>
    public static string Of<T>(T answer) => JsonSerializer.Serialize(answer);
}
