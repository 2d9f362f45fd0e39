using Tornelo.Desktop;
using Tornelo.SoundMaker;

namespace Tornelo.Tests;

/// <summary>The rendered effects as a player hears them: most players hear them through a laptop's small speakers.</summary>
public sealed class EffectClipTests
{
    /// <summary>The most that an effect may lose through a small speaker before its weight is gone with the loss.</summary>
    const double MostLaptopLoss = 4;

    /// <summary>
    /// How far the loudest moment of a sound of the battle's bed stays under the quietest blow on a laptop, in dB: a
    /// pickup or a click just before a boss's slam would otherwise fill the seconds over which the slam must rise.
    /// </summary>
    const double LeastImpactLead = 3;

    /// <summary>How far the strongest partial of a tonal effect may stand from the music's grid, A at 440 Hz.</summary>
    const double MostCentsOff = 15;

    internal static readonly string Folder = Path.Combine(Assets.Shipped, "audio");

    static IEnumerable<string> Effects => Directory.GetFiles(Folder, "*.ogg")
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(id => !id.StartsWith("music_", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    [Fact]
    public void Every_effect_keeps_its_weight_through_a_laptop_speaker()
    {
        var losses = Effects.Select(id => (id, Loss: LaptopLoss(Mono(id)))).ToList();

        Assert.True(losses.Count > 50, $"only {losses.Count} effects were found");
        var heavy = losses.Where(clip => clip.Loss > MostLaptopLoss).Select(clip => $"{clip.id} {clip.Loss:F1} dB");
        Assert.True(!heavy.Any(), string.Join(", ", heavy));
    }

    [Fact]
    public void Every_tonal_effect_rings_on_a_note_of_the_music()
    {
        var tonal = Effects.Where(SoundRole.IsTonal)
            .Select(id => (id, Cents: Tuning.CentsOff(Tuning.StrongestPartial(Mono(id)))))
            .ToList();

        Assert.True(tonal.Count > 60, $"only {tonal.Count} tonal effects were found");
        var off = tonal.Where(clip => Math.Abs(clip.Cents) > MostCentsOff).Select(clip => $"{clip.id} {clip.Cents:+0;-0}");
        Assert.True(!off.Any(), string.Join(", ", off));
    }

    [Fact]
    public void Every_clip_is_made_at_the_mixers_rate_so_that_none_is_resampled()
    {
        var clips = Directory.GetFiles(Folder, "*.ogg");
        var others = clips.Select(file => (file, Samples.Decode(file).Rate)).Where(clip => clip.Rate != Mixer.Rate)
            .Select(clip => $"{Path.GetFileName(clip.file)} {clip.Rate} Hz");

        Assert.True(clips.Length > 100, $"only {clips.Length} clips were found");
        Assert.True(!others.Any(), string.Join(", ", others));
    }

    [Fact]
    public void No_sound_of_the_bed_is_as_loud_on_a_laptop_as_a_blow()
    {
        var bed = new[] { SoundRole.World, SoundRole.Interface, SoundRole.Chatter, SoundRole.Shot };
        var heard = Effects.Select(id => (id, Role: SoundRole.Of(id), Loudest: LoudestOnLaptop(Mono(id))))
            .Select(clip => (clip.id, clip.Role, Level: clip.Loudest + clip.Role.Level))
            .ToList();
        var blows = heard.Where(clip => clip.Role == SoundRole.Impact).ToList();
        var quietest = blows.MinBy(clip => clip.Level);

        Assert.True(blows.Count >= 13, $"only {blows.Count} impacts were found");
        var loud = heard.Where(clip => bed.Contains(clip.Role) && clip.Level > quietest.Level - LeastImpactLead)
            .Select(clip => $"{clip.id} {clip.Level:F1} dB");
        Assert.True(!loud.Any(), $"against {quietest.id} at {quietest.Level:F1} dB: {string.Join(", ", loud)}");
    }

    [Fact]
    public void A_laptop_speaker_takes_a_low_tone_and_leaves_a_high_one()
    {
        // Faded in and out over its second, so that no click brings highs of its own.
        static float[] Tone(double hertz) =>
            [.. Enumerable.Range(0, 48000).Select(i => (float)(Math.Sin(Math.Tau * hertz * i / 48000) * Math.Sin(Math.PI * i / 48000)))];

        Assert.InRange(LaptopLoss(Tone(100)), 47, 49.5);
        Assert.InRange(LaptopLoss(Tone(400)), 2.8, 3.2);
        Assert.InRange(LaptopLoss(Tone(3000)), -0.1, 0.1);
    }

    [Fact]
    public void Every_cannon_shot_comes_in_three_takes_that_are_alike_but_no_copies()
    {
        var shots = Effects.Where(id => id.StartsWith("shot_", StringComparison.Ordinal) && !id.Contains("_take"))
            .ToList();

        Assert.True(shots.Count >= 7, string.Join(' ', shots));
        Assert.All(shots, shot =>
        {
            var takes = new[] { shot, shot + "_take2", shot + "_take3" }.Select(Mono).ToList();
            var energies = takes.Select(take => 10 * Math.Log10(Energy(take))).ToList();
            Assert.True(energies.Max() - energies.Min() < 1.5, $"{shot}: {string.Join(" ", energies)} dB");
            foreach (var (first, second) in new[] { (0, 1), (0, 2), (1, 2) })
                Assert.True(Difference(takes[first], takes[second]) > 0.05, $"{shot}: takes {first + 1} and {second + 1}");
        });
    }

    /// <summary>The first channel of a shipped clip.</summary>
    internal static float[] Mono(string id)
    {
        var samples = Samples.Decode(Path.Combine(Folder, id + ".ogg"));
        return [.. Enumerable.Range(0, samples.Frames).Select(frame => samples[frame * samples.Channels])];
    }

    /// <summary>Decibels of energy lost through a small speaker: a fourth-order Butterworth high-pass at 400 Hz.</summary>
    static double LaptopLoss(float[] samples)
    {
        // Room for the filter's ring to die away, so that what it moves later is counted.
        var padded = new double[samples.Length + 48000 / 4];
        for (var i = 0; i < samples.Length; i++)
            padded[i] = samples[i];

        var heard = HighPass(HighPass(padded, 0.5412), 1.3066);
        return 10 * Math.Log10(Energy(samples) / heard.Sum(sample => sample * sample));
    }

    /// <summary>Decibels of the mean power of the loudest 400 ms through a small speaker.</summary>
    static double LoudestOnLaptop(float[] samples)
    {
        const int Window = 48000 * 4 / 10;
        var padded = new double[Math.Max(samples.Length, Window) + 48000 / 4];
        for (var i = 0; i < samples.Length; i++)
            padded[i] = samples[i];

        var heard = HighPass(HighPass(padded, 0.5412), 1.3066);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < heard.Length; i++)
        {
            sum += heard[i] * heard[i] - (i >= Window ? heard[i - Window] * heard[i - Window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return 10 * Math.Log10(loudest / Window);
    }

    /// <summary>One second-order section at 400 Hz, by the bilinear transform.</summary>
    static double[] HighPass(double[] input, double quality)
    {
        var omega = Math.Tau * 400 / 48000;
        var alpha = Math.Sin(omega) / (2 * quality);
        var cosine = Math.Cos(omega);
        var (b0, b1, a0, a1, a2) = ((1 + cosine) / 2, -(1 + cosine), 1 + alpha, -2 * cosine, 1 - alpha);
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var y = (b0 * input[i] + b1 * x1 + b0 * x2 - a1 * y1 - a2 * y2) / a0;
            (x2, x1, y2, y1, output[i]) = (x1, input[i], y1, y, y);
        }

        return output;
    }

    static double Energy(float[] samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>How far two takes lie apart, as a share of the first one's energy.</summary>
    static double Difference(float[] first, float[] second)
    {
        var length = Math.Max(first.Length, second.Length);
        double At(float[] take, int i) => i < take.Length ? take[i] : 0;
        var apart = Enumerable.Range(0, length).Sum(i => Math.Pow(At(first, i) - At(second, i), 2));
        return apart / Energy(first);
    }
}
