using Raylib_cs;
using Tornelo.Desktop;
using Xunit.Abstractions;

namespace Tornelo.Tests;

public sealed class VorbisTests(ITestOutputHelper output)
{
    /// <summary>Of full scale: a fifth of a 16-bit step is rounding; a fault in any stage is far larger.</summary>
    const double Tolerance = 2e-4;

    static readonly string[] Shipped = [.. Directory.GetFiles(Assets.PathOf("audio"), "*.ogg").Order()];

    [Fact]
    public unsafe void Every_shipped_clip_decodes_to_the_samples_that_the_window_library_gives()
    {
        var worst = new (double Difference, string Clip)[Shipped.Length];
        Parallel.For(0, Shipped.Length, i =>
        {
            var file = Shipped[i];
            var ours = VorbisFile.Read(file).DecodeAll();
            var wave = Raylib.LoadWave(file);
            try
            {
                var theirs = new ReadOnlySpan<short>(wave.Data, (int)(wave.SampleCount * wave.Channels));
                Assert.Equal(16, (int)wave.SampleSize);
                Assert.Equal(theirs.Length, ours.Length);
                var most = 0.0;
                for (var s = 0; s < ours.Length; s++)
                    most = Math.Max(most, Math.Abs(ours[s] - theirs[s] / 32768.0));
                worst[i] = (most, Path.GetFileName(file));
            }
            finally
            {
                Raylib.UnloadWave(wave);
            }
        });

        var largest = worst.MaxBy(entry => entry.Difference);
        output.WriteLine($"{Shipped.Length} clips, the largest difference {largest.Difference:g3} in {largest.Clip}");
        Assert.InRange(largest.Difference, 0, Tolerance);
    }

    public static TheoryData<string, int[]> Readings => new()
    {
        // From the start on, through the loop's seam and round again.
        { "music_boss_late", [0, 200_000, -1, 0, 5000] },
        // Starting in the middle, as a battle's music does, and going back.
        { "music_boss_late", [1_234_567, 1_300_000, 600_000, 650_000] },
        // A clip whose blocks change length.
        { "music_intro", [0, 400_000] },
    };

    /// <summary>
    /// Pairs of frames, each range read frame by frame as a voice reads it; -1 stands for the clip's last frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void A_stream_gives_every_frame_as_the_whole_decoding_rounded_to_16_bits(string clip, int[] ranges)
    {
        var file = VorbisFile.Read(((AudioClip)clip).File);
        var whole = file.DecodeAll();
        var stream = new MusicStream(file);
        for (var r = 0; r + 1 < ranges.Length; r += 2)
        {
            var (from, to) = ranges[r] < 0 ? (file.Frames - 3000, file.Frames) : (ranges[r], ranges[r + 1]);
            for (var frame = from; frame < to; frame++)
            {
                for (var c = 0; c < file.Channels; c++)
                {
                    var expected = MusicStream.Sixteen(whole[frame * file.Channels + c]) / 32768f;
                    if (stream.At(frame, c) != expected)
                        Assert.Fail($"Frame {frame} of {clip}, channel {c}: {stream.At(frame, c)}, not {expected}");
                }
            }
        }
    }

    /// <summary>
    /// Read straight through as the game plays it, a frame of the game every 800 frames of sound, the stream decodes
    /// each packet once, and reads the file on the sound card's thread only for its first packets: the rest is read
    /// ahead on the game's.
    /// </summary>
    [Fact]
    public void A_stream_read_straight_through_decodes_each_packet_once_and_is_read_ahead()
    {
        var file = VorbisFile.Read(((AudioClip)"music_boss_late").File);
        var stream = new MusicStream(file);
        for (var frame = 0; frame < file.Frames; frame++)
        {
            stream.At(frame, 0);
            if (frame % 800 == 0 && stream.ToReadAhead is >= 0 and var packet)
                stream.Take(stream.ReadAhead(packet)!.Value);
        }

        Assert.Equal(file.PacketCount - VorbisFile.FirstAudio, stream.PacketsDecoded);
        Assert.Equal(1, stream.ReadsOnTheSpot);
    }

    /// <summary>A file taken away while it streams: silence from where the window read ahead ends, and no retrying.</summary>
    [Fact]
    public void A_stream_whose_file_goes_away_falls_silent_after_what_it_had_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("loop.ogg");
        File.Copy(((AudioClip)"music_boss_late").File, path);
        var file = VorbisFile.Read(path);
        var stream = new MusicStream(file);
        var heard = Enumerable.Range(0, 1000).Select(frame => stream.At(frame, 0)).ToList();
        File.Delete(path);

        var after = Enumerable.Range(1000, 400_000).Select(frame => stream.At(frame, 0)).ToList();

        Assert.Contains(heard, sample => sample != 0);
        Assert.Contains(after.Take(10_000), sample => sample != 0);
        Assert.All(after.Skip(200_000), sample => Assert.Equal(0, sample));
        Assert.InRange(stream.ReadsOnTheSpot, 1, 2);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "is empty" },
        { "not ogg", "no page where one should start" },
        { "a changed byte", "is damaged" },
        { "cut in a page", "ends in the middle of a page" },
        { "cut between pages", "ends before its last page" },
        { "a page left out", "is missing" },
        { "headers only", "holds no sound" },
        { "a length past its end", "ends before its last sample" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_shortened_file_is_refused_with_what_is_wrong(string damage, string message)
    {
        var bytes = File.ReadAllBytes(((AudioClip)"wheel_spin").File);
        var pages = PageStarts(bytes);
        var broken = damage switch
        {
            "empty" => [],
            "not ogg" => "RIFF and then some"u8.ToArray(),
            "a changed byte" => Changed(bytes, bytes.Length / 2),
            "cut in a page" => bytes[..(pages[^1] + 40)],
            "cut between pages" => bytes[..pages[^1]],
            "a page left out" => [.. bytes[..pages[2]], .. bytes[pages[3]..]],
            "headers only" => HeadersOnly(bytes, pages),
            _ => Longer(bytes, pages[^1]),
        };

        var fault = Assert.Throws<InvalidDataException>(() => VorbisFile.Read(broken));
        Assert.True(fault.Message.Contains(message), fault.Message);
    }

    /// <summary>
    /// Damage that the pages' checksums would not catch, in the packets themselves, is refused or decoded to its
    /// length, whatever it hits; nothing else is thrown and nothing hangs.
    /// </summary>
    [Fact]
    public void Damage_inside_the_packets_is_refused_or_played_and_never_throws_anything_else()
    {
        var bytes = File.ReadAllBytes(((AudioClip)"boss01_attack").File);
        var pages = PageStarts(bytes);
        var random = new Random(29);
        var (refused, played) = (0, 0);
        for (var trial = 0; trial < 300; trial++)
        {
            var damaged = bytes.ToArray();
            var page = random.Next(pages.Length);
            var start = pages[page];
            var end = page + 1 < pages.Length ? pages[page + 1] : bytes.Length;
            var body = start + 27 + damaged[start + 26];
            for (var flip = 0; flip < 1 + trial % 8; flip++)
                damaged[random.Next(body, end)] ^= (byte)(1 << random.Next(8));
            Reseal(damaged, start, end);
            try
            {
                var file = VorbisFile.Read(damaged);
                var samples = file.DecodeAll();
                Assert.Equal(file.Frames * file.Channels, samples.Length);
                Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
                played++;
            }
            catch (InvalidDataException)
            {
                refused++;
            }
        }

        output.WriteLine($"{refused} refused, {played} played");
        Assert.True(refused > 0 && played > 0, $"{refused} refused, {played} played");
    }

    static int[] PageStarts(byte[] bytes)
    {
        List<int> starts = [];
        for (var at = 0; at < bytes.Length;)
        {
            starts.Add(at);
            var segments = bytes[at + 26];
            var size = 27 + segments;
            for (var i = 0; i < segments; i++)
                size += bytes[at + 27 + i];
            at += size;
        }

        return [.. starts];
    }

    static byte[] Changed(byte[] bytes, int at)
    {
        var changed = bytes.ToArray();
        changed[at] ^= 0x10;
        return changed;
    }

    /// <summary>The last page claiming a second more than there is, its checksum made good.</summary>
    static byte[] Longer(byte[] bytes, int lastPage)
    {
        var longer = bytes.ToArray();
        var granule = BitConverter.ToInt64(longer, lastPage + 6);
        BitConverter.TryWriteBytes(longer.AsSpan(lastPage + 6, 8), granule + Mixer.Rate);
        Reseal(longer, lastPage, longer.Length);
        return longer;
    }

    /// <summary>The headers' pages, the last of them marked the stream's last, its checksum made good.</summary>
    static byte[] HeadersOnly(byte[] bytes, int[] pages)
    {
        var headers = bytes[..pages[2]];
        headers[pages[1] + 5] |= 4;
        Reseal(headers, pages[1], pages[2]);
        return headers;
    }

    static void Reseal(byte[] bytes, int start, int end)
    {
        bytes.AsSpan(start + 22, 4).Clear();
        var crc = 0u;
        for (var i = start; i < end; i++)
        {
            crc ^= (uint)bytes[i] << 24;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04c11db7 : crc << 1;
        }

        BitConverter.TryWriteBytes(bytes.AsSpan(start + 22, 4), crc);
    }
}
