using System.Diagnostics;
using Quendra.Data;
using Xunit.Abstractions;

namespace Tornelo.Tests;

/// <summary>
/// For a longer run, with its figures:
/// <c>TORNELO_KILLS=100 ./test.sh --filter KillTests --logger "console;verbosity=detailed"</c>.
/// <c>TORNELO_KILL_SEED=N</c> replays the moments of a run that printed the seed N.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Upgrades are what keeps the save changing, and their price outgrows any purse.</summary>
    const int KillsPerSave = 10;
    const double LongestShoppingSeconds = 2;
    const double LongestFightingSeconds = 12;
    const string MenuShown = "tutorial done";
    const string ResultShown = "GameOver: show popup";
    const string WinLogged = "LogPlayWin: ";
    const int MostAttempts = 6;

    /// <summary>The result's counting, or the curtain and the new chapter's first pop-ups.</summary>
    const double LongestChangeSeconds = 3;

    static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("TORNELO_KILLS") ?? "3");

    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("TORNELO_KILL_SEED"), out var given)
        ? given
        : Random.Shared.Next();

    readonly Desk desk = new();
    readonly Random dice = new(Seed);
    int killsWhileStarting;
    int killsInBattle;

    [ScreenFact]
    public void Killed_at_any_moment_the_game_starts_again_with_all_that_it_had_flushed()
    {
        output.WriteLine($"The moments of the kills come from TORNELO_KILL_SEED={Seed}");
        var player = new DeskPlayer(desk);
        for (var left = Kills; left > 0; left -= KillsPerSave)
            KillAndStartAgain(player, Math.Min(left, KillsPerSave));
        output.WriteLine(
            $"{Kills} kills in play ({killsInBattle} after a battle began), {killsWhileStarting} while starting");
    }

    /// <summary>
    /// The first chapter's last level, with a cannon that wins it in a few sweeps: a kill while its result shows, or
    /// while the game moves on to the next chapter, costs at most what was not yet flushed.
    /// </summary>
    [ScreenTheory]
    [InlineData("a won level's result")]
    [InlineData("the change of chapter")]
    public void Killed_after_a_won_level_the_game_starts_again_with_all_that_it_had_flushed(string moment)
    {
        const int Chapter = 0;
        using var data = new TempFolder();
        var last = ShippedLevels.Last(Chapter);
        StoredSave.Write(data, new() { Chapter = Chapter, Level = last, SpeedLevel = 60, PowerLevel = 2000 });
        var player = new DeskPlayer(desk);
        var (game, before) = WinLastLevel(player, data);
        UserData flushed;
        using (game)
        {
            if (moment == "the change of chapter")
            {
                game.WaitUntil(
                    () =>
                    {
                        player.ClickAnswers();
                        return StoredSave.Read(data).fightingArenaData.arena_id > Chapter;
                    },
                    "the next chapter began");
            }

            Thread.Sleep(TimeSpan.FromSeconds(dice.NextDouble() * LongestChangeSeconds));
            flushed = StoredSave.Read(data);
            Assert.True(game.IsRunning, "The game ended by itself.");
            game.Kill();
        }

        var left = LeftOnDisk(data);
        output.WriteLine($"Killed in {moment}: chapter {left.fightingArenaData.arena_id}, {left.nCoin} coins");
        Assert.Equal(before.trackingData.n_game_play_win + 1, flushed.trackingData.n_game_play_win);
        Assert.Equal(flushed.Progress(), left.Progress());
        StartWith(left, data).Dispose();
    }

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// Sweeps until the level's result shows. A sweep that pays no heed to what falls can still lose the cannon, and
    /// a lost level proves nothing here, so it is fought again from what the loss left on disk.
    /// </summary>
    /// <returns>The game showing the won level's result, and the save it started from.</returns>
    (GameProcess Game, UserData Before) WinLastLevel(DeskPlayer player, TempFolder data)
    {
        for (var attempt = 1; ; attempt++)
        {
            var before = LeftOnDisk(data);
            var game = StartWith(before, data);
            try
            {
                game.WaitUntil(
                    () =>
                    {
                        player.Sweep();
                        return GameProcess.HasLogged(data, ResultShown);
                    },
                    "the level ended",
                    TimeSpan.FromSeconds(120));
                if (GameProcess.HasLogged(data, WinLogged))
                    return (game, before);
            }
            catch
            {
                game.Dispose();
                throw;
            }

            game.Dispose();
            output.WriteLine($"The sweep lost the level in attempt {attempt}");
            Assert.True(attempt < MostAttempts, $"The sweep lost the level {MostAttempts} times.");
        }
    }

    void KillAndStartAgain(DeskPlayer player, int kills)
    {
        using var data = new TempFolder();
        StoredSave.Write(data, new() { Coins = 1_000_000_000 });

        var left = LeftOnDisk(data);
        for (var kill = 0; kill < kills; kill++)
        {
            var starting = Stopwatch.StartNew();
            using var game = StartWith(left, data);
            starting.Stop();
            var flushed = PlayAndKill(game, player, data, fights: dice.Next(3) == 0);
            if (dice.Next(4) == 0)
                KillWhileStarting(data, starting.Elapsed * dice.NextDouble());

            left = LeftOnDisk(data);
            output.WriteLine($"Upgrades flushed {Upgrades(flushed)}, kept {Upgrades(left)}");
            Assert.True(Upgrades(left) >= Upgrades(flushed), "A flushed upgrade was lost.");
            Assert.True(left.highScore >= flushed.highScore, "A flushed score was lost.");
        }

        StartWith(left, data).Dispose();
    }

    /// <summary>The game writes back what it has loaded, so a start from an older or a new save would show.</summary>
    GameProcess StartWith(UserData expected, TempFolder data)
    {
        if (Directory.Exists(data.File("logs")))
            Directory.Delete(data.File("logs"), recursive: true);
        var game = new GameProcess(desk.Display, "--data-dir", data.Path);
        try
        {
            game.WaitUntil(() => GameProcess.HasLogged(data, MenuShown), "the menu showed");
            Assert.Equal(expected.Progress(), StoredSave.Read(data).Progress());
            Assert.False(GameProcess.HasLogged(data, "damaged"), "The kill damaged a file.");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <returns>The save as it was stored just before the kill.</returns>
    UserData PlayAndKill(GameProcess game, DeskPlayer player, TempFolder data, bool fights)
    {
        var before = StoredSave.Read(data);
        game.WaitUntil(
            () =>
            {
                player.ClickUpgrades();
                return Upgrades(StoredSave.Read(data)) > Upgrades(before);
            },
            "an upgrade was bought");

        var hand = new Thread(() => Play(game, player, fights));
        hand.Start();
        var seconds = dice.NextDouble() * (fights ? LongestFightingSeconds : LongestShoppingSeconds);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var flushed = StoredSave.Read(data);
        Assert.True(game.IsRunning, "The game ended by itself.");
        game.Kill();
        hand.Join();
        killsInBattle += flushed.trackingData.n_game_play > before.trackingData.n_game_play ? 1 : 0;
        return flushed;
    }

    static void Play(GameProcess game, DeskPlayer player, bool fights)
    {
        while (game.IsRunning)
        {
            if (fights)
            {
                player.Sweep();
                player.ClickAnswers();
            }

            player.ClickUpgrades();
        }
    }

    void KillWhileStarting(TempFolder data, TimeSpan after)
    {
        using var game = new GameProcess(desk.Display, "--data-dir", data.Path);
        Thread.Sleep(after);
        Assert.True(game.IsRunning, "The game did not start.");
        killsWhileStarting++;
    }

    /// <summary>Reads a copy, so that it is the game that has to recover the files themselves.</summary>
    static UserData LeftOnDisk(TempFolder data)
    {
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(data.Path, "settings.db*"))
            File.Copy(file, copy.File(Path.GetFileName(file)));
        return StoredSave.Read(copy);
    }

    static int Upgrades(UserData save) => save.usingCannonData.speed_lvl + save.usingCannonData.power_lvl;
}
