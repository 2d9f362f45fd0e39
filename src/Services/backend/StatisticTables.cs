namespace Tornelo.Services;

/// <summary>
/// One row for each player and statistic. A row of an earlier version is off the board and is replaced by the player's
/// next post. Of two equal values the one that was reached first ranks higher.
/// </summary>
sealed class StatisticTables(Database database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS statistics(
            player TEXT, name TEXT, title TEXT NOT NULL, version INTEGER NOT NULL, value INTEGER NOT NULL,
            reached INTEGER NOT NULL, PRIMARY KEY (player, name)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS ranking ON statistics(title, name, version, value DESC, reached, player);
        """;

    // The names are joined after the limit, so that the rows before the page are skipped within the index.
    public const string PageQuery = """
        SELECT page.player, accounts.name, page.value
        FROM (SELECT player, value, reached FROM statistics
              WHERE title = ?1 AND name = ?2 AND version = ?3
              ORDER BY value DESC, reached, player LIMIT ?4 OFFSET ?5) AS page
        CROSS JOIN accounts ON accounts.player = page.player
        ORDER BY page.value DESC, page.reached, page.player
        """;

    public const string OwnEntryQuery = """
        SELECT accounts.name, own.value,
            (SELECT count(*) FROM statistics
             WHERE title = ?1 AND name = ?2 AND version = ?3 AND value > own.value)
          + (SELECT count(*) FROM statistics
             WHERE title = ?1 AND name = ?2 AND version = ?3 AND value = own.value
               AND (reached, player) < (own.reached, own.player))
        FROM statistics AS own JOIN accounts ON accounts.player = own.player
        WHERE own.player = ?4 AND own.name = ?2 AND own.version = ?3
        """;

    const int PageSizeLimit = 100;

    public void Update(string title, string player, IReadOnlyList<StatisticUpdate> updates) =>
        database.Transaction(() =>
        {
            foreach (var update in updates)
                Update(title, player, update);
        });

    public StatisticValue? Current(string player, string name)
    {
        var version = VersionOf(name);
        return database.Query(
            "SELECT value FROM statistics WHERE player = ?1 AND name = ?2 AND version = ?3",
            row => new StatisticValue(name, row.GetInt32(0), version),
            player,
            name,
            version).FirstOrDefault();
    }

    public BoardPage Page(string title, string name, int start, int count)
    {
        if (start < 0 || count is < 1 or > PageSizeLimit)
            throw new RequestRefusedException("There is no such page.");

        var version = VersionOf(name);
        var position = start;
        var entries = database.Query(
            PageQuery,
            row => new BoardEntry(row.GetString(0), row.GetString(1), position++, row.GetInt32(2)),
            [title, name, version, count, start]);
        return new BoardPage(entries, version);
    }

    public BoardPage OwnEntry(string title, string player, string name, int version)
    {
        var entries = database.Query(
            OwnEntryQuery,
            row => new BoardEntry(player, row.GetString(0), row.GetInt32(2), row.GetInt32(1)),
            [title, name, version, player]);
        return new BoardPage(entries, version);
    }

    /// <summary>
    /// Takes back to now each time reached that lies more than a day ahead, as a clock that was once set ahead leaves
    /// them, so that they do not rank behind every later post for years.
    /// </summary>
    public void BringBackFuture(Action<string> log)
    {
        var now = time.GetUtcNow().UtcTicks;
        var mended = database.Query(
            "UPDATE statistics SET reached = ?1 WHERE reached > ?2 RETURNING 1",
            _ => true,
            now,
            now + TimeSpan.TicksPerDay).Count;
        if (mended > 0)
            log($"Backend: {mended} scores were reached after the clock's time; they are taken back to it");
    }

    int VersionOf(string name) => StatisticRule.Of(name).VersionAt(time.GetUtcNow());

    void Update(string title, string player, StatisticUpdate update)
    {
        var held = Current(player, update.Name)?.Value;
        var value = StatisticRule.Of(update.Name).AddsUp
            ? int.CreateSaturating((long)(held ?? 0) + update.Value)
            : Math.Max(held ?? int.MinValue, update.Value);
        if (value != held)
        {
            database.Execute(
                "INSERT OR REPLACE INTO statistics VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
                [player, update.Name, title, VersionOf(update.Name), value, time.GetUtcNow().UtcTicks]);
        }
    }
}
