using Microsoft.Data.Sqlite;
using Quendra.Data;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Services;

namespace Tornelo.Tests;

/// <summary>What another process finds in a data folder, which is only what the game has flushed.</summary>
static class StoredSave
{
    /// <summary>Lays a save into a data folder that no game is using.</summary>
    public static void Write(TempFolder data, PreparedSave save)
    {
        using var platform = LocalPlatform.Open(new(data.Path, Assets.Shipped, TimeProvider.System, new()));
        save.WriteTo(platform.Services.Settings, DateTime.UtcNow);
    }

    public static UserData Read(TempFolder data)
    {
        using var database =
            new SqliteConnection($"Data Source={data.File("settings.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query =
            new SqliteCommand($"SELECT value FROM settings WHERE key = '{DataManager.USER_DATA_KEY}'", database);
        return Json.Read<UserData>((string)query.ExecuteScalar()!)!;
    }

    /// <summary>The part of a save that does not change by itself as time passes.</summary>
    public static string Progress(this UserData save) => $"{save.nCoin} {save.nGem} {save.highScore} "
        + $"{Json.Write(save.usingCannonData)} {Json.Write(save.fightingArenaData)}";
}
