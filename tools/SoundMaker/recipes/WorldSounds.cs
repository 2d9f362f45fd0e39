using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Balls, machines and the magic of the arenas.</summary>
public static class WorldSounds
{
    public static Clip[] All =>
    [
        Effect("ball_bounce", -29, () => Thump(240, 120, 0.13).Drive(1.5) + Puff(500, 0.04) * 0.3),
        Effect("ball_burst", -25, () =>
            Bloop(280, 820, 0.1) + Thump(220, 90, 0.18) * 0.7 + Puff(1700, 0.16) * 0.5
            + Debris(4, 0.14, 1100, (hertz, seconds) => Bloop(hertz, hertz * 1.6, seconds / 2)).After(0.04) * 0.22),
        Effect("item_ball_bounce", -29, () => Thump(280, 150, 0.11) + Clang(Hertz("G5"), 0.18) * 0.35),
        Effect("item_ball_burst", -22, () =>
            (Bloop(300, 900, 0.1) + Puff(2400, 0.14) * 0.6 + Debris(7, 0.25, 2000, Chink) * 0.3
            + Run(Bell, "G5 C6 G6", 0.05).After(0.04) * 0.4).InRoom(0.2)),

        Effect("machine_release", -28, () => Bloop(170, 430, 0.14) + Puff(800, 0.12) * 0.35),
        Effect("machine_fire", -24, () => Zap(880, 240, 0.2) + Puff(1400, 0.1) * 0.4),
        Effect("machine_slam", -21, () => Boom(0.4, 1000) + Knock(190, 0.16) * 0.6 + Debris(4, 0.25, 520, Knock) * 0.2),

        // Explosions come in chains a tenth of a second apart, which add up.
        Effect("machine_explosion", -22, () => Boom(0.4, 2600) + Debris(5, 0.28, 800, Clang) * 0.2),
        Effect("boss_explosion", -21, () => (Boom(0.65, 2000) + Debris(6, 0.4, 480, Knock) * 0.2).InRoom(0.2)),

        Effect("portal_release", -26, () =>
            (Sine(Glide(220, 660, 0.25).Wobble(22, 0.08), 0.3).Swell(0.3)
            + Whoosh(Glide(500, 2000, 0.3), 0.3) * 0.6).InRoom(0.3)),
        Effect("clone_split", -23, () => (Slide(440, 880) + Slide(440, 262) + Bloop(300, 900, 0.08)).InRoom(0.25)),
        Effect("clone_merge", -23, () =>
            (Slide(880, 440) + Slide(262, 440) + Marimba(440, 0.05).After(0.22) * 1.2).InRoom(0.25)),
        Effect("hand_throw", -23, () => Whoosh(Arch(450, 1900, 0.3), 0.3, 0.25) + Zap(620, 210, 0.25) * 0.3),

        // The loops are overlapping swells, so that there is no moment at which they could be heard to start.
        Loop("magic_aura", -27, 4, () =>
            Series(4, 1, index => Together(Shimmer, index % 2 == 0 ? "A3 E4 A4 C5" : "A3 E4 B4 D#5", 2))
            + Run(Bell, "A5 E6 C6 D#6 B5 E6 A6 C6", 0.5).InRoom(0.6, 1.5) * 0.3),
        Loop("black_hole", -20, 4, () =>
            Series(4, 1, index =>
                Noise(2, index).BandPass(Glide(1500, 180, 2), 4).LowPass(2500).Swell() * 5
                + Fm(Glide(220, 82, 2).Wobble(7, 0.03), 2, 2, 1).Swell() * 0.4
                + Saw(55, 2).LowPass(240).Swell() * 0.6)),
    ];

    static Signal Slide(double from, double to) => Sine(Glide(from, to, 0.26).Wobble(18, 0.03), 0.32).Swell(0.3) * 0.5;

    static Signal Shimmer(double hertz, double seconds) =>
        Fm(((Curve)hertz).Wobble(6, 0.006), seconds, 2, 0.6).Swell() * 0.4;
}
