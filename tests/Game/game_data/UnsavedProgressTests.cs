/*
 * Checks which losses UnsavedProgress.Of names to a player who is about to quit. It gets the keys
 * and two lookups, the first for what the disk keeps and the second for what the game holds, so
 * these tests need neither a running game nor a disk. Only what the game has more of, or has
 * differently, is named; what the disk keeps more of is not.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Tests;

public sealed class UnsavedProgressTests
{
    const string Stored = """
        {"n_coin":5000,"n_gem":20,"energy_data":{"energy":{"timeStart":100,"nCurrent":60}},"high_score":90,
        "unlocked_cannon_datas":[{"cannon_id":0,"speed_lvl":4,"power_lvl":4}],
        "fighting_arena_data":{"arena_id":1,"level_id":2}}
        """;

    /// <summary>
    /// Each case replaces top-level fields of the stored save. Chapters are told counting from one,
    /// so arena_id 2 reads as chapter 3. In the last case 360 seconds would refill 2 energy, but
    /// the disk already keeps the full 60 of a new save, so the 2 above it are a real gain.
    /// </summary>
    [Theory]
    [InlineData("""{"n_coin":5012}""", "coins (5,012, where the disk keeps 5,000)")]
    [InlineData("""{"n_gem":45,"high_score":90}""", "gems (45, where the disk keeps 20)")]
    [InlineData("""{"n_gem":0,"n_coin":10,"energy_data":{"energy":{"timeStart":100,"nCurrent":49}}}""", "")]
    [InlineData("""{"high_score":120}""", "best score (120, where the disk keeps 90)")]
    [InlineData("""{"unlocked_cannon_datas":[{"speed_lvl":5,"power_lvl":4}]}""", "upgrade levels (speed 5 and power 4)")]
    [InlineData("""{"fighting_arena_data":{"arena_id":2,"level_id":1}}""", "chapter 3, level 1")]
    [InlineData("""{"energy_data":{"energy":{"timeStart":400,"nCurrent":60}}}""", "")]
    [InlineData("""{"energy_data":{"energy":{"timeStart":460,"nCurrent":62}}}""", "energy (62, where the disk keeps 60)")]
    public void The_quit_names_what_a_player_would_miss_and_not_what_the_disk_keeps_more_of(string changed, string lost)
    {
        // Despite its name this is the disk's side: the first lookup returns it, and the merged
        // text stands for the running game.
        var held = Json.Read<UserData>(Stored)!;
        var edit = Json.Read<JsonObject>(changed)!;
        var merged = JsonNode.Parse(Stored)!.AsObject();
        // A JSON node can have only one parent, so each value leaves edit before it enters merged.
        // The loop runs over an array because it removes entries on the way.
        foreach (var (key, value) in edit.ToArray())
        {
            edit.Remove(key);
            merged[key] = value;
        }

        var found = UnsavedProgress.Of(
            [DataManager.USER_DATA_KEY],
            _ => Json.Write(held),
            _ => merged.ToJsonString());

        Assert.Equal(lost, string.Join("; ", found));
    }

    [Fact]
    public void Switches_and_a_save_never_stored_are_named_and_a_switch_set_back_is_not()
    {
        var held = new Dictionary<string, object?>
        {
            [DataManager.USER_DATA_KEY] = Stored,
            [SoundManager.MUSIC_KEY] = 0L,
            [SoundManager.SOUND_KEY] = 1L,
        };
        // The disk has the sound switch only. The missing save is named as the whole game and the
        // missing music switch as settings, while the sound switch is equal on both sides and adds
        // nothing.
        var stored = new Dictionary<string, object?> { [SoundManager.SOUND_KEY] = 1L };

        Assert.Equal(
            ["the whole game so far", "settings"],
            UnsavedProgress.Of(held.Keys, key => stored.GetValueOrDefault(key), key => held[key]));
        Assert.Empty(UnsavedProgress.Of([SoundManager.SOUND_KEY], key => stored[key], key => held[key]));
    }

    /// <summary>Energy that came in over time comes in again at the next start, and is no loss.</summary>
    [Theory]
    [InlineData(33, "")]
    [InlineData(35, "energy (35, where the disk keeps 30)")]
    public void Energy_that_refilled_while_unsaved_is_not_named_and_energy_gained_beyond_it_is(int held, string lost)
    {
        const string Disk = """{"energy_data":{"energy":{"timeStart":100,"nCurrent":30,"recoverDuration":180}}}""";
        // The clock moves from 100 to 640, and 540 seconds at 180 each refill 3 energy. So 33 is
        // explained by time alone, while 35 is more than waiting could give.
        var now = Disk.Replace("100", "640").Replace("30", held.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(lost, string.Join("; ", UnsavedProgress.Of([DataManager.USER_DATA_KEY], _ => Disk, _ => now)));
    }
}
