using System.Buffers.Binary;

namespace Tornelo.Services;

/// <summary>
/// What marks a database as the game's: its application identifier says which of its files it is, and its user
/// version which version of that file's tables it holds.
/// </summary>
public static class FileMark
{
    /// <summary>"TRNS", the settings with the save.</summary>
    public const int Settings = 0x54524E53;

    /// <summary>"TRNB", the accounts and the boards.</summary>
    public const int Backend = 0x54524E42;

    public const int SettingsVersion = 1;
    public const int BackendVersion = 1;

    /// <summary>The application identifier and user version that a database holds.</summary>
    public static (int Application, int Version) Of(Database database) => (
        (int)database.Query("PRAGMA application_id", row => row.GetInt64(0))[0],
        (int)database.Query("PRAGMA user_version", row => row.GetInt64(0))[0]);

    /// <summary>Marks the file as of this version; a later version's mark stays.</summary>
    public static void Stamp(Database database, int application, int version)
    {
        var (held, heldVersion) = Of(database);
        if (held != application)
            database.Script($"PRAGMA application_id = {application}");
        if (heldVersion < version)
            database.Script($"PRAGMA user_version = {version}");
    }

    /// <summary>
    /// The application identifier from the file's header, for a file that does not open; null when its first bytes are
    /// no database's. What a write-ahead log holds of it is not seen.
    /// </summary>
    public static int? InHeader(string path)
    {
        try
        {
            using var file = new FileStream(
                path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[72];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header[..16].SequenceEqual("SQLite format 3\0"u8))
            {
                return null;
            }

            return BinaryPrimitives.ReadInt32BigEndian(header[68..]);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
