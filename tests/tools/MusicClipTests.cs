using Tornelo.Desktop;
using Tornelo.Scenes;
using Tornelo.SoundMaker;

namespace Tornelo.Tests;

/// <summary>The rendered loops as a player hears them, most through a laptop's small speakers.</summary>
public sealed class MusicClipTests
{
    /// <summary>
    /// How far the middle of a section (0.5 to 3 kHz, what a laptop plays and the shots sit in) may fall under the
    /// loudest section of its loop, in dB: past that the section vanishes on a laptop, and the battle's chatter with it.
    /// </summary>
    const double MostMiddleFall = 7;

    /// <summary>A partial this far over its neighbours, within 500 Hz either way, stands out as a whistle.</summary>
    const double WhistleProminence = 20;

    const double LongestWhistleSeconds = 1;

    const int FrameLength = 4096;

    const int Hop = 1024;

    static IEnumerable<string> Loops => Directory.GetFiles(EffectClipTests.Folder, "music_*.ogg")
        .Select(file => Path.GetFileNameWithoutExtension(file)!)
        .Order(StringComparer.Ordinal);

    [Fact]
    public void Every_section_of_every_loop_carries_a_voice_in_the_middle()
    {
        var sections = Loops.SelectMany(id =>
        {
            var mono = EffectClipTests.Mono(id);
            var starts = MusicSections.Of(id).Select(start => (int)(start * Mixer.Rate)).Append(mono.Length).ToList();
            var middles = starts.Zip(starts.Skip(1), (start, end) => MiddleOf(mono.AsSpan(start, end - start)))
                .ToList();
            return middles.Select((middle, index) => (id, Section: index + 1, Fall: middles.Max() - middle));
        }).ToList();

        Assert.True(sections.Count >= 45, $"only {sections.Count} sections were found");
        var hollow = sections.Where(section => section.Fall > MostMiddleFall)
            .Select(section => $"{section.id} section {section.Section} {section.Fall:F1} dB under");
        Assert.True(!hollow.Any(), string.Join(", ", hollow));
    }

    [Fact]
    public void No_loop_holds_a_whistle_between_8_and_16_kHz()
    {
        var longest = Loops.Select(id => (id, Whistle: LongestWhistle(EffectClipTests.Mono(id)))).ToList();

        var whistling = longest.Where(loop => loop.Whistle.Seconds > LongestWhistleSeconds)
            .Select(loop => $"{loop.id} {loop.Whistle.Hertz:0} Hz for {loop.Whistle.Seconds:F1} s");
        Assert.True(!whistling.Any(), string.Join(", ", whistling));
    }

    [Fact]
    public void The_whistle_of_a_bare_high_partial_is_found_and_a_band_of_noise_is_not()
    {
        static float[] Sound(Func<int, Random, double> sample)
        {
            var random = new Random(3);
            return [.. Enumerable.Range(0, 3 * Mixer.Rate).Select(i => (float)sample(i, random))];
        }

        var ringing = Sound((i, random) => 0.3 * Math.Sin(Math.Tau * 9630.0 * i / Mixer.Rate) + 0.01 * (random.NextDouble() - 0.5));
        var hiss = Sound((_, random) => random.NextDouble() - 0.5);

        Assert.InRange(LongestWhistle(ringing).Seconds, 2.5, 3);
        Assert.InRange(LongestWhistle(ringing).Hertz, 9580, 9680);
        Assert.Equal(0, LongestWhistle(hiss).Seconds);
    }

    /// <summary>Decibels of the power between 0.5 and 3 kHz, per sample.</summary>
    static double MiddleOf(ReadOnlySpan<float> section)
    {
        var total = 0.0;
        var frames = 0;
        for (var start = 0; start + FrameLength <= section.Length; start += FrameLength, frames++)
        {
            var power = Fourier.PowerOf(section.Slice(start, FrameLength));
            for (var bin = BinOf(500); bin <= BinOf(3000); bin++)
                total += Math.Pow(10, power[bin] / 10);
        }

        return 10 * Math.Log10(total / frames);
    }

    /// <summary>
    /// The longest run of frames in which one partial between 8 and 16 kHz stands <see cref="WhistleProminence"/> dB
    /// over the mean of its neighbours, and no further than 60 dB under the frame's strongest bin, where it is heard.
    /// </summary>
    static (double Seconds, double Hertz) LongestWhistle(float[] mono)
    {
        var (near, reach) = (BinOf(60), BinOf(500));
        var (lowest, highest) = (BinOf(8000), BinOf(16000));
        var runs = new int[highest + 1];
        var (longest, at) = (0, 0);
        for (var start = 0; start + FrameLength <= mono.Length; start += Hop)
        {
            var power = Fourier.PowerOf(mono.AsSpan(start, FrameLength));
            var loudest = power.Max();
            var summed = new double[power.Length + 1];
            for (var bin = 0; bin < power.Length; bin++)
                summed[bin + 1] = summed[bin] + Math.Pow(10, power[bin] / 10);
            var standing = new bool[highest + 2];
            for (var bin = lowest; bin <= highest; bin++)
            {
                var neighbours = summed[bin - near + 1] - summed[bin - reach] + summed[bin + reach + 1] - summed[bin + near];
                var mean = 10 * Math.Log10(neighbours / (2 * (reach - near + 1)));
                standing[bin] = power[bin] - mean > WhistleProminence && power[bin] > loudest - 60;
            }

            for (var bin = lowest; bin <= highest; bin++)
            {
                // A partial that drifts by a bin is the same whistle.
                var held = standing[bin] || standing[bin - 1] || standing[bin + 1];
                runs[bin] = held ? runs[bin] + 1 : 0;
                if (runs[bin] > longest)
                    (longest, at) = (runs[bin], bin);
            }
        }

        return ((double)longest * Hop / Mixer.Rate, (double)at * Mixer.Rate / FrameLength);
    }

    static int BinOf(double hertz) => (int)Math.Round(hertz * FrameLength / Mixer.Rate);
}
