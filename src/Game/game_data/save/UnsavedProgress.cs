using System.Globalization;
using Quendra.Data;
using Tornelo.Foundation;

namespace Tornelo.GameData;

/// <summary>Says, in the player's words, what the game holds that the disk does not.</summary>
public static class UnsavedProgress
{
    static readonly string[] Switches =
        [SoundManager.SOUND_KEY, SoundManager.MUSIC_KEY, GameSetting.VIBRATE_KEY, GameSetting.LANGUAGE_KEY];

    /// <param name="keys">The keys that the disk has not taken.</param>
    /// <param name="stored">What the disk holds for a key, or null.</param>
    /// <param name="held">What the game holds for it.</param>
    /// <returns>Empty when nothing that a player would miss is lost, such as only when an energy unit began.</returns>
    public static List<string> Of(
        IEnumerable<string> keys, Func<string, object?> stored, Func<string, object?> held)
    {
        var lost = new List<string>();
        var unsaved = keys.ToHashSet();
        if (unsaved.Contains(DataManager.USER_DATA_KEY))
        {
            var now = Json.Read<UserData>(held(DataManager.USER_DATA_KEY) as string);
            if (now is not null)
                lost.AddRange(Between(ReadOrNull(stored(DataManager.USER_DATA_KEY) as string), now));
        }

        if (IsChanged(DataManager.INTRO_KEY))
            lost.Add("the finished intro");
        if (Switches.Any(IsChanged))
            lost.Add("settings");

        return lost;

        bool IsChanged(string key) => unsaved.Contains(key) && !Equals(stored(key), held(key));
    }

    static IEnumerable<string> Between(UserData? before, UserData after)
    {
        if (before is null)
        {
            yield return "the whole game so far";
            yield break;
        }

        // What the disk keeps more of, or as far, is no loss: coins spent on an upgrade lose the upgrade only.
        if (after.n_coin > before.n_coin)
            yield return Count("coins", before.n_coin, after.n_coin);
        if (after.n_gem > before.n_gem)
            yield return Count("gems", before.n_gem, after.n_gem);
        if (after.energy_data?.energy is { } held && held.nCurrent > EnergyBy(before, held.timeStart))
            yield return Count("energy", before.energy_data?.nCurrent ?? 0, held.nCurrent);
        if (Levels(after).Speed > Levels(before).Speed || Levels(after).Power > Levels(before).Power)
            yield return $"upgrade levels (speed {Levels(after).Speed} and power {Levels(after).Power})";
        if (Place(after).CompareTo(Place(before)) > 0)
            yield return $"chapter {Place(after).Chapter + 1}, level {Place(after).Level}";
        if (after.high_score > before.high_score)
            yield return Count("best score", before.high_score, after.high_score);
        if (Count(after.unlocked_cannon_datas) > Count(before.unlocked_cannon_datas)
            || before.using_cannon_id != after.using_cannon_id)
        {
            yield return "cannons";
        }
    }

    /// <summary>What the disk's energy comes to by a time, as it refills at the next start too.</summary>
    static int EnergyBy(UserData save, long time)
    {
        if (save.energy_data?.energy is not { recoverDuration: > 0 } stored)
            return save.energy_data?.energy?.nCurrent ?? 0;

        var refilled = new TimeRecoverItem(stored.nMax, stored.nCurrent, stored.recoverDuration)
        {
            timeStart = stored.timeStart,
        };
        refilled.CatchUp(time, time);
        return refilled.nCurrent;
    }

    static string Count(string what, int before, int after) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} ({after:N0}, where the disk keeps {before:N0})");

    static int Count<T>(List<T>? list) => list?.Count ?? 0;

    static (int Speed, int Power) Levels(UserData save) =>
        save.unlocked_cannon_datas?.FirstOrDefault() is { } cannon ? (cannon.speed_lvl, cannon.power_lvl) : (1, 1);

    static (int Chapter, int Level) Place(UserData save) =>
        save.fighting_arena_data is { } place ? (place.arena_id, place.level_id) : (0, 1);

    static UserData? ReadOrNull(string? text)
    {
        try
        {
            return Json.Read<UserData>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
