namespace Quendra.Localize;

/// <summary>
/// What the player is told when the save cannot be written or had to be taken from its copy, or when the boards had to
/// start again or are off.
/// </summary>
public sealed class SaveNoticeLocalize
{
    public string unsaved_title = "Progress is not being saved";
    public string unsaved_disk_full =
        "The disk is full. Free some space and play on: the game keeps trying. Folder: {0}";
    public string unsaved_not_writable =
        "The game cannot write to its folder. Play on: it keeps trying. Folder: {0}";
    public string unsaved_read_only =
        "The save file is read-only. Let the game write to it and play on: it keeps trying. File: {0}";
    public string unsaved_locked =
        "Another program holds the save file. Close that program and play on: the game keeps trying. File: {0}";
    public string restored_title = "Your save was damaged";
    public string restored_from_copy = "The game goes on from the copy of {0}.";
    public string restored_anew = "There was no copy, so the game starts anew. The damaged save is kept in: {0}";
    public string restored_both_damaged =
        "The save and its copy were both damaged, so the game starts anew. Both are kept in: {0}";
    public string boards_renewed_title = "The leaderboard starts again";
    public string boards_renewed =
        "This computer's leaderboard file was damaged, so the leaderboard starts again. The old file is kept in: {0}";
    public string boards_off_title = "The leaderboard is off";
    public string boards_off_save =
        "The leaderboard file that platform.json names is the game's save, so the leaderboard is off until it "
        + "names another. File: {0}";
    public string boards_off_foreign =
        "The leaderboard file that platform.json names belongs to another program. The game leaves it alone, "
        + "and the leaderboard is off. File: {0}";
    public string boards_off_damaged =
        "The leaderboard file is damaged, and lies outside the game's folder or is in use, so the game leaves "
        + "it alone and the leaderboard is off. File: {0}";
    public string boards_off_not_a_file =
        "The leaderboard file that platform.json names is a folder or a device, not a file, so the "
        + "leaderboard is off. Path: {0}";

    /// <summary>How the copy's date and time are written, in the invariant culture's patterns.</summary>
    public string copy_time_format = "yyyy-MM-dd HH:mm";
}
