using Tornelo.Pilot;

namespace Tornelo.Tests;

public class LoudnessTests
{
    const int Rate = Loudness.Rate;

    // A 997 Hz tone at full scale in one channel is -3.01 LUFS by definition. Silence is left out by the gate, but not
    // the blocks that hold the end of the tone.
    [Theory]
    [InlineData(-20, true, 0, -20)]
    [InlineData(-20, false, 0, -23.01)]
    [InlineData(-14, true, 10, -14.07)]
    public void A_tone_reads_as_broadcasters_measure_it(
        double decibels, bool inBoth, int silentSeconds, double lufs)
    {
        var amplitude = Math.Pow(10, decibels / 20);
        var tone = Stereo(10 * Rate, frame => amplitude * Math.Sin(2 * Math.PI * 997 * frame / Rate), inBoth);
        var signal = tone.Concat(new float[2 * silentSeconds * Rate]).ToList();

        Assert.Equal(lufs, Loudness.Of(signal).Integrated, 1);
    }

    [Fact]
    public void The_true_peak_is_found_between_the_samples()
    {
        // A quarter of the rate at 45 degrees: every sample is at 0.71 of the crest, 3 dB under it. It swells in and
        // out, for a sudden start would truly overshoot.
        var signal = Stereo(
            Rate, frame => 0.5 * Swell(frame) * Math.Sin(Math.PI / 2 * frame + Math.PI / 4), inBoth: true);

        Assert.InRange(signal.Max(MathF.Abs), 0.353f, 0.354f);
        Assert.Equal(20 * Math.Log10(0.5), Loudness.Of(signal).TruePeak, 1);
    }

    // A fourth-order Butterworth high-pass: 3 dB down at its corner, 24 dB an octave under it, flat above.
    [Theory]
    [InlineData(100, -48.2)]
    [InlineData(200, -24.1)]
    [InlineData(400, -3.0)]
    [InlineData(1600, 0)]
    public void A_laptop_hears_the_lows_fall_away_under_400_hz(double hertz, double decibels)
    {
        var tone = Stereo(5 * Rate, frame => 0.1 * Math.Sin(2 * Math.PI * hertz * frame / Rate), inBoth: true);

        var lost = Loudness.Of(Loudness.ThroughLaptop(tone)).Integrated - Loudness.Of(tone).Integrated;

        Assert.Equal(decibels, lost, 0.2);
    }

    static double Swell(int frame) => Math.Min(1, Math.Min(frame, Rate - frame) / (Rate / 10.0));

    static float[] Stereo(int frames, Func<int, double> wave, bool inBoth) => [.. Enumerable.Range(0, frames)
        .Select(frame => (float)wave(frame))
        .SelectMany(sample => new[] { sample, inBoth ? sample : 0 })];
}
