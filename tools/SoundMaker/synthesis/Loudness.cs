namespace Tornelo.SoundMaker;

/// <summary>Levels in decibels below full scale, so that recipes are balanced by how loud they are heard.</summary>
public static class Loudness
{
    /// <summary>About how long the ear sums: anything shorter seems quieter.</summary>
    const double WindowSeconds = 0.2;

    /// <summary>The ear and small speakers both make little of what lies below.</summary>
    const double LowestHeardHertz = 100;

    /// <summary>The level of the signal's loudest moment.</summary>
    public static double Level(this Signal signal)
    {
        var heard = signal.HighPass(LowestHeardHertz).Samples;
        var window = SamplesIn(WindowSeconds);
        var energy = 0.0;
        var most = 0.0;
        for (var i = 0; i < heard.Length; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            energy += heard[i] * heard[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return 10 * Math.Log10(most / window);
    }

    public static Signal AtLevel(this Signal signal, double decibels) => signal * GainOf(decibels - signal.Level());
}
