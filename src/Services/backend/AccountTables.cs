/*
 * Keeps players' accounts in SQLite and answers the account requests that SqliteBackend passes on.
 * A login row leads from a title, a kind and a hashed identifier to a player id, and the other
 * calls work with that id or with the title. BackendFile runs the schema before it hands this
 * object out. A request that cannot be met throws RequestRefusedException, whose message
 * SqliteBackend returns to the caller.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tornelo.Services;

/// <summary>Accounts with their logins, names and data.</summary>
sealed class AccountTables(Database database)
{
    /// <summary>
    /// Runs at each opening, hence IF NOT EXISTS. The inserts below name no columns and so depend
    /// on this column order, and BackendFile checks unmarked files against the same names.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts(player TEXT PRIMARY KEY, name TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS logins(
            title TEXT, kind TEXT, hash TEXT, player TEXT NOT NULL, PRIMARY KEY (title, kind, hash)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS title_data(title TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (title, key));
        CREATE TABLE IF NOT EXISTS user_data(player TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (player, key));
        """;

    const int NameLengthLimit = 25;
    /// <summary>
    /// Counted in hex digits: 16 digits are 8 random bytes.
    /// </summary>
    const int PlayerIdLength = 16;

    /// <summary>
    /// The member names themselves are stored in logins.kind, so renaming one would cut off the
    /// logins stored under it.
    /// </summary>
    public enum LoginKind
    {
        Device,
        Custom,
        GameService,
    }

    public AccountInfo Login(string title, LoginKind kind, string secret)
    {
        string? player = null;
        // Lookup and creation share one transaction, so that a new account and its login row
        // belong together.
        database.Transaction(() =>
        {
            player = database.Query(
                "SELECT player FROM logins WHERE title = ?1 AND kind = ?2 AND hash = ?3",
                row => row.GetString(0),
                title,
                kind.ToString(),
                Hash(secret)).FirstOrDefault();
            if (player == null)
            {
                player = SecretIds.HexString(PlayerIdLength);
                database.Execute("INSERT INTO accounts VALUES (?1, '')", player);
                Link(title, kind, secret, player);
            }
        });
        return Info(player!);
    }

    /// <summary>
    /// The key is title, kind and hash: an identifier that already leads to another player is moved
    /// to this one without a refusal.
    /// </summary>
    public void Link(string title, LoginKind kind, string secret, string player) => database.Execute(
        "INSERT OR REPLACE INTO logins VALUES (?1, ?2, ?3, ?4)", title, kind.ToString(), Hash(secret), player);

    public void Unlink(string title, LoginKind kind, string player)
    {
        // Deletes all identifiers of this kind that the player has under the title. RETURNING
        // gives one row for each, so an empty list means that nothing was linked.
        var removed = database.Query(
            "DELETE FROM logins WHERE title = ?1 AND kind = ?2 AND player = ?3 RETURNING 1",
            _ => true,
            title,
            kind.ToString(),
            player);
        if (removed.Count == 0)
            throw new RequestRefusedException("No such account is linked.");
    }

    public AccountInfo Info(string player) =>
        database.Query(
            "SELECT name FROM accounts WHERE player = ?1", row => new AccountInfo(player, row.GetString(0)), player)
        .FirstOrDefault() ?? throw new RequestRefusedException("The account no longer exists.");

    public NameResult Rename(string player, string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new RequestRefusedException("The name is empty.");

        // Length counts UTF-16 units, so an emoji outside the basic plane uses two of the 25.
        if (name.Length > NameLengthLimit)
            throw new RequestRefusedException($"A name can have {NameLengthLimit} characters at most.");

        // Format characters count too, so an emoji sequence held together by zero-width joiners is
        // refused.
        if (name.Any(IsControl))
            throw new RequestRefusedException("A name cannot hold control characters.");

        // For a missing player this changes no row, and the Info call below then refuses.
        database.Execute("UPDATE accounts SET name = ?2 WHERE player = ?1", player, name);
        return new NameResult(Info(player).DisplayName);
    }

    /// <summary>
    /// A repeated key would make ToDictionary throw, hence Distinct. Keys without a stored value
    /// are left out of the answer.
    /// </summary>
    public IReadOnlyDictionary<string, string> TitleData(string title, IReadOnlyList<string> keys) => keys
        .Distinct()
        .SelectMany(key => database.Query(
            "SELECT key, value FROM title_data WHERE title = ?1 AND key = ?2", ReadPair, title, key))
        .ToDictionary();

    public IReadOnlyDictionary<string, string> UserData(string player) =>
        database.Query("SELECT key, value FROM user_data WHERE player = ?1", ReadPair, player).ToDictionary();

    /// <summary>
    /// Keys that are not in the data keep their stored values.
    /// </summary>
    public void SetUserData(string player, IReadOnlyDictionary<string, string> data) => database.Transaction(() =>
    {
        foreach (var (key, value) in data)
            database.Execute("INSERT OR REPLACE INTO user_data VALUES (?1, ?2, ?3)", player, key, value);
    });

    static KeyValuePair<string, string> ReadPair(SqliteDataReader row) => new(row.GetString(0), row.GetString(1));

    static bool IsControl(char character) => char.GetUnicodeCategory(character)
        is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Whoever shares the file can read it, and an identifier is all that a login takes.
    static string Hash(string secret) => secret.Length == 0
        ? throw new RequestRefusedException("The identifier is empty.")
        : Convert.ToHexString(Sha256.Of(Encoding.UTF8.GetBytes(secret)));
}
