using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Balls, machines and the magic of the arenas.</summary>
public static class WorldSounds
{
    public static Clip[] All =>
    [
        Noise("ball_bounce", -29, () => Rubber(430, 0.12)),
        Noise("ball_burst", -25, () => (Pop(1, 2200) + Rubber(560, 0.08) * 0.7 + Thump(260, 110, 0.15) * 0.5
            + Debris(5, 0.16, 950, (hertz, seconds) => Rubber(hertz, seconds * 0.5)).After(0.02) * 0.18).Drive(2)),

        // An item ball has a little bell inside.
        Effect("item_ball_bounce", -29, () => Rubber(500, 0.11) + Metal(Hertz("G6"), 0.22).After(0.004) * 0.22),
        Effect("item_ball_burst", -25, () =>
            (Pop(2, 2600) + Rubber(620, 0.08) * 0.6 + Debris(7, 0.25, 2100, Metal) * 0.22
            + Run(Bell, "G5 C6 G6", 0.05).After(0.04) * 0.4).InRoom(0.2)),

        // A machine puffs its balls out of a port, and stamps on a coiled spring.
        Noise("machine_release", -28, () =>
            Bloop(340, 760, 0.12) + Click(950).After(0.005) * 0.4 + Puff(1100, 0.1) * 0.4 + Rubber(480, 0.08) * 0.3),
        Noise("machine_fire", -24, () => Zap(880, 240, 0.2) + Puff(1400, 0.1) * 0.4),
        // The latch comes just before the blow, too close to be heard apart from the machine's landing.
        Noise("machine_slam", -21, () =>
            Click(1500) * 0.8 + (Thump(230, 90, 0.3).Drive(2.6) * 0.35 + Weight(230, 90, 0.25) * 0.45
            + Crack(2600, 0.04) * 0.6 + Noise(0.12, 9).LowPass(Glide(3200, 600, 0.12)).Struck() * 1.4
            + Modes(157, 0.4, (1, 1, 1), (2.31, 0.7, 0.6), (3.93, 0.45, 0.4), (5.8, 0.2, 0.25)) * 0.35
            + Modes(470, 0.3, (1, 1, 1), (2.31, 0.6, 0.6), (3.93, 0.35, 0.4)) * 0.5).After(0.025)
            + Spring(495, 0.45).After(0.05) * 0.4),

        // Explosions come in chains a tenth of a second apart, which add up.
        Noise("machine_explosion", -21, () =>
            (Boom(0.4, 2600) + Crack(2400, 0.06) * 0.7 + Crackle(18, 0.3, 3400, 8) * 0.7).Drive(2)
            + Debris(5, 0.28, 1100, Clang) * 0.4),
        Noise("boss_explosion", -19, () =>
            (Boom(0.65, 2000) + Crack(1100, 0.08) * 0.9 + Crackle(24, 0.5, 1500, 9) * 0.6
            + Debris(6, 0.4, 720, Knock) * 0.3).InRoom(0.2)),

        Noise("portal_release", -26, () =>
            (Sine(Glide(220, 660, 0.25).Wobble(22, 0.08), 0.3).Swell(0.3)
            + Whoosh(Glide(500, 2000, 0.3), 0.3) * 0.6).InRoom(0.3)),
        Effect("clone_split", -23, () => (Slide(440, 880) + Slide(440, 262) + Bloop(300, 900, 0.08)).InRoom(0.25)),
        Effect("clone_merge", -23, () =>
            (Slide(880, 440) + Slide(262, 440) + Marimba(440, 0.05).After(0.22) * 1.2).InRoom(0.25)),
        Noise("hand_throw", -23, () => Whoosh(Arch(450, 1900, 0.3), 0.3, 0.25) + Zap(620, 210, 0.25) * 0.3),

        // The loops are overlapping swells, so that there is no moment at which they could be heard to start.
        Loop("magic_aura", -27, 4, () =>
            Series(4, 1, index => Together(Shimmer, index % 2 == 0 ? "A3 E4 A4 C5" : "A3 E4 B4 D#5", 2))
            + Run(Bell, "A5 E6 C6 D#6 B5 E6 A6 C6", 0.5).InRoom(0.6, 1.5) * 0.3),
        Loop("black_hole", -20, 4, () =>
            Series(4, 1, index =>
                Noise(2, index).BandPass(Glide(2400, 380, 2), 4).LowPass(3500).Swell() * 5
                + Fm(Glide(220, 82, 2).Wobble(7, 0.03), 2, 2, 1).Swell() * 0.25
                + Fm(Glide(660, 246, 2).Wobble(7, 0.03), 2, 2, 0.8).Swell() * 0.25
                + Saw(55, 2).LowPass(240).Swell() * 0.35)),
    ];

    /// <summary>A skin that tears: a crack of noise whose pitch falls as the pieces fly apart.</summary>
    static Signal Pop(int seed, double hertz) =>
        Noise(0.05, seed).BandPass(Glide(hertz, hertz * 0.4, 0.05), 0.8).Struck(0.0015) * 2.2;

    /// <summary>A coil that shivers after a blow, its shiver slowing.</summary>
    static Signal Spring(double hertz, double seconds) =>
        Sine(((Curve)hertz).Wobble(19, 0.1), seconds).Struck(0.002) + Sine(hertz * 2.63, seconds * 0.4).Struck() * 0.3;

    static Signal Slide(double from, double to) => Sine(Glide(from, to, 0.26).Wobble(18, 0.03), 0.32).Swell(0.3) * 0.5;

    static Signal Shimmer(double hertz, double seconds) =>
        Fm(((Curve)hertz).Wobble(6, 0.006), seconds, 2, 0.6).Swell() * 0.4;
}
