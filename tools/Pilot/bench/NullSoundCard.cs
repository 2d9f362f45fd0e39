using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tornelo.Pilot;

/// <summary>
/// On a machine without a sound card the game would run silent and never decode its music, which is much of what a
/// player's game holds. There the bench gives it a sound device made of the sound library's own plugins: what the game
/// plays is converted to 16-bit stereo at 48 kHz and written into a pipe, which the bench empties at a card's pace and
/// throws away. A full pipe holds the game's mixer back as a card's buffer does, so it mixes no faster than a player's.
/// </summary>
sealed class NullSoundCard : IDisposable
{
    /// <summary>The sound library reads its whole configuration from this file instead of the system's.</summary>
    public const string Setting = "ALSA_CONFIG_PATH";

    const string Cards = "/proc/asound/cards";
    const int BytesPerSecond = 48000 * 2 * sizeof(short);

    /// <summary>About 43 ms of sound: a card's buffer is of that order.</summary>
    const int PipeBytes = 8192;

    const int ReadWrite = 2;
    const int NonBlocking = 0x800;
    const int SetPipeSize = 1031;
    const int WouldBlock = 11;
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(5);

    readonly string folder;
    readonly int pipe;
    readonly Thread player;
    volatile bool isClosed;

    NullSoundCard()
    {
        folder = Directory.CreateTempSubdirectory("tornelo-bench-sound-").FullName;
        var fifo = Path.Combine(folder, "card");
        if (mkfifo(fifo, Convert.ToInt32("600", 8)) != 0)
            throw new IOException($"Cannot make the sound card's pipe (error {Marshal.GetLastPInvokeError()})");

        // Opened both ways, the pipe neither waits for a writer nor ends when a game closes it.
        pipe = open(fifo, ReadWrite | NonBlocking);
        if (pipe < 0 || fcntl(pipe, SetPipeSize, PipeBytes) < 0)
            throw new IOException($"Cannot open the sound card's pipe (error {Marshal.GetLastPInvokeError()})");

        File.WriteAllText(Configuration, $$"""
            pcm.!default {
              type plug
              slave { pcm "card" format S16_LE rate 48000 channels 2 }
            }
            pcm.card {
              type file
              slave.pcm { type null }
              file "{{fifo}}"
              format "raw"
            }
            """);
        player = new Thread(Play) { IsBackground = true, Name = "sound card" };
        player.Start();
    }

    /// <summary>The file to give the game in <see cref="Setting"/>.</summary>
    public string Configuration => Path.Combine(folder, "asound.conf");

    /// <returns>Null where the machine has a card of its own.</returns>
    public static NullSoundCard? Made() =>
        File.Exists(Cards) && !File.ReadAllText(Cards).Contains("no soundcards", StringComparison.Ordinal)
            ? null
            : new NullSoundCard();

    public void Dispose()
    {
        isClosed = true;
        player.Join();
        _ = close(pipe);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Takes what a card would have played since the last look. What was not there to take is lost, as a card that
    /// runs dry plays silence and does not catch up.
    /// </summary>
    unsafe void Play()
    {
        var buffer = new byte[PipeBytes];
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var owed = 0.0;
        while (!isClosed)
        {
            Thread.Sleep(Tick);
            var now = clock.Elapsed;
            owed = Math.Min(owed + (now - last).TotalSeconds * BytesPerSecond, buffer.Length);
            last = now;
            fixed (byte* into = buffer)
            {
                while (owed >= 4)
                {
                    var taken = read(pipe, into, (int)owed & ~3);
                    if (taken < 0 && Marshal.GetLastPInvokeError() != WouldBlock)
                        return;
                    if (taken <= 0)
                    {
                        owed = 0;
                        break;
                    }

                    owed -= taken;
                }
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int file, int command, int argument);

    [DllImport("libc", SetLastError = true)]
    static extern unsafe nint read(int file, byte* buffer, nint count);

    [DllImport("libc")]
    static extern int close(int file);
}
