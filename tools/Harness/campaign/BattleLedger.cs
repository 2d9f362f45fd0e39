using System.Text.RegularExpressions;
using Tornelo.GameData;

namespace Tornelo.Harness;

/// <summary>
/// Every story battle that the game began, as its log tells, whoever began it: the campaign's own, or one that a click
/// beside a button began on the way to something else. It only keeps count; the player decides nothing from it.
/// </summary>
public sealed partial class BattleLedger
{
    readonly List<LevelRecord> battles = [];
    readonly List<double> starts = [];
    int handedOut;

    /// <summary>How many battles in a row the newest battle's level has had.</summary>
    public int NewestRun =>
        battles.Count == 0 ? 0 : battles.AsEnumerable().Reverse().TakeWhile(battle => SameLevel(battle, battles[^1])).Count();

    /// <summary>Reads one line of the game's log.</summary>
    public void Read(string line)
    {
        if (Started().Match(line) is { Success: true } start)
        {
            var cannon = DataManager.usingCannonData;
            battles.Add(new LevelRecord(int.Parse(start.Groups[1].Value) + 1, int.Parse(start.Groups[2].Value))
            {
                Attempts = 1,
                Cannon = (CannonType)cannon.cannon_id,
                SpeedLevel = cannon.speed_lvl,
                PowerLevel = cannon.power_lvl,
            });
            starts.Add(Clock.GameTime);
        }
        else if (Ended().Match(line) is { Success: true } end && battles.Count > 0)
        {
            End(won: end.Groups[1].Value == "Win");
        }
    }

    /// <summary>Ends the newest battle. The story's last battle says nothing in the log when it is won.</summary>
    public void End(bool won) =>
        battles[^1] = battles[^1] with { IsWon = won, Seconds = (float)(Clock.GameTime - starts[^1]) };

    /// <summary>
    /// A record for each level fought since the last call, its battles summed. A level still being fought waits for
    /// the next call, unless the campaign ends there.
    /// </summary>
    public IReadOnlyList<LevelRecord> TakeNew(bool toTheEnd = false)
    {
        var levels = new List<(LevelRecord Level, int Battles)>();
        foreach (var battle in battles.Skip(handedOut))
        {
            if (levels.Count > 0 && SameLevel(levels[^1].Level, battle))
                levels[^1] = (battle with { Attempts = levels[^1].Battles + 1 }, levels[^1].Battles + 1);
            else
                levels.Add((battle, 1));
        }

        if (!toTheEnd && levels.Count > 0 && !levels[^1].Level.IsWon)
            levels.RemoveAt(levels.Count - 1);
        handedOut += levels.Sum(level => level.Battles);
        return [.. levels.Select(level => level.Level)];
    }

    static bool SameLevel(LevelRecord a, LevelRecord b) => a.Chapter == b.Chapter && a.Level == b.Level;

    [GeneratedRegex(@"^LogPlay: chapter_(\d+)_level_(\d+)")]
    private static partial Regex Started();

    [GeneratedRegex(@"^LogPlay(Win|Lose): ")]
    private static partial Regex Ended();
}
