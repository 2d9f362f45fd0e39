namespace Tornelo.SoundMaker;

/// <summary>The kit. Its cymbals are dull on purpose: coins and sparks need the top of the spectrum.</summary>
public static class Drums
{
    public static Signal Kick =>
        Sine(Glide(170, 52, 0.06), 0.24).Struck(0.001).Drive(1.6) + Noise(0.015).BandPass(2200).Struck(0.001) * 0.4;

    public static Signal Snare =>
        Sine(Glide(260, 185, 0.03), 0.12).Struck(0.001) * 0.6 + Noise(0.2, 2).BandPass(2600, 0.6).Struck(0.001);

    public static Signal Clap =>
        Series(3, 0.011, hand => Noise(hand == 2 ? 0.18 : 0.03, hand).BandPass(1500, 1).Struck(0.001));

    public static Signal Hat => Noise(0.06, 3).HighPass(6000).LowPass(10000).Struck(0.001);

    public static Signal Shaker => Noise(0.07, 4).BandPass(6000, 1.4).Struck(0.014);

    /// <summary>A hammer on iron: partials that are no harmonic series ring like metal, not like a note.</summary>
    public static Signal Anvil =>
        Sine(1180, 0.45).Struck(0.0005) + Sine(2790, 0.3).Struck(0.0005) * 0.45
        + Sine(4430, 0.16).Struck(0.0005) * 0.25 + Noise(0.02, 6).HighPass(3000).Struck(0.0005) * 0.5;

    public static Signal Tom =>
        Sine(Glide(150, 96, 0.08), 0.3).Struck(0.001) + Noise(0.03, 7).LowPass(1400).Struck() * 0.3;

    public static Signal Block => Sine(Glide(1050, 980, 0.01), 0.06).Struck(0.0005) + Noise(0.01, 8).BandPass(2400, 2);

    public static Signal Crash => Noise(1.8, 5).HighPass(3200).LowPass(Glide(10000, 4500, 1.5)).Struck(0.004);
}
