namespace Tornelo.SoundMaker;

/// <summary>
/// The kit, and the small percussion that gives each loop its air. The crash is dull on purpose, as coins and sparks
/// need the top of the spectrum; the rest sit above them, from 6 kHz up, and are played softly.
/// </summary>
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

    /// <summary>A hit on the skin, and the jingles rattling a moment after the hand.</summary>
    public static Signal Tambourine =>
        Series(3, 0.009, plate => Noise(0.15, 20 + plate).BandPass(8200 + 900 * plate, 2.5).Struck(0.0008))
        + Noise(0.03, 23).BandPass(1900, 1.2).Struck(0.0005) * 0.2;

    public static Signal OpenHat => Noise(0.42, 24).HighPass(7000).LowPass(13000).Struck(0.002);

    /// <summary>
    /// A wash that rings long and high, with a ping of partials that are no harmonic series; the ping dies fast, so
    /// that a ride played in eighths never settles into a whistle.
    /// </summary>
    public static Signal Ride =>
        Noise(1.4, 25).HighPass(5500).LowPass(12500).Struck(0.0015) * 0.55
        + (Sine(3180, 0.3) * 0.1 + Sine(4630, 0.25) * 0.08 + Sine(6950, 0.2) * 0.08).Struck(0.0015);

    /// <summary>
    /// A strap of little bells, each a shade higher than the one before, shaken once. Their rings are narrow bands of
    /// noise rather than tones, so that a strap shaken in eighths jingles instead of whistling.
    /// </summary>
    public static Signal SleighBells =>
        Series(4, 0.013, bell =>
            (Noise(0.16, 30 + bell).BandPass(6100 + 530 * bell, 9) * 0.8
            + Noise(0.12, 34 + bell).BandPass(8400 + 610 * bell, 9) * 0.6
            + Noise(0.12, 38 + bell).BandPass(9500, 2)).Struck(0.001));

    /// <summary>
    /// A bent steel rod: partials that are no harmonic series, none over 8 kHz, where a ring that lasts stands out of
    /// everything as a whistle.
    /// </summary>
    public static Signal Triangle =>
        (Sine(1420, 1.8) * 0.2 + Sine(4270, 1.6) * 0.45 + Sine(6900, 1.3) * 0.6).Struck(0.0008)
        + Noise(0.25, 44).BandPass(9630, 3).Struck(0.0008) * 0.3;

    /// <summary>Beads on a gourd: a scrape rather than a hit.</summary>
    public static Signal Cabasa => Noise(0.07, 40).HighPass(7500).Struck(0.012);

    public static Signal Claves => Sine(2480, 0.07).Struck(0.0005) + Sine(5300, 0.03).Struck(0.0005) * 0.2;

    /// <summary>A big drum struck with a club: the pitch drops as the skin settles.</summary>
    public static Signal Taiko =>
        Sine(Glide(98, 60, 0.12), 0.7).Struck(0.002) * 1.2 + Noise(0.05, 42).BandPass(700, 0.8).Struck(0.001) * 0.6;

    /// <summary>A wide gong that blooms after the strike.</summary>
    public static Signal Gong =>
        (Sine(Glide(118, 112, 2), 3) + Sine(187, 2.6) * 0.6 + Sine(263, 2.2) * 0.45 + Sine(411, 1.8) * 0.35
        + Noise(2.4, 43).BandPass(5200, 0.8).Swell(0.2) * 0.3).Struck(0.01);
}
