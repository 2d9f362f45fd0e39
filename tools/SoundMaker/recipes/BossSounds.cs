using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Each chapter's boss slams, drops a ball and fires in a material of its own.</summary>
public static class BossSounds
{
    public static Clip[] All =>
    [
        // Training Camp: wood and springs.
        .. Boss(1,
            slam: () => Knock(165, 0.25) + Debris(6, 0.35, 480, Knock) * 0.45,
            release: () => Knock(330) * 0.6 + Sine(Glide(170, 340, 0.2).Wobble(20, 0.1), 0.28).Struck(),
            fire: () => Pluck(110, 0.1) + Whoosh(Glide(1600, 600, 0.2), 0.22, 0.15) * 0.7),

        // Bronze Cast Workshop: an anvil, molten metal and flame.
        .. Boss(2,
            slam: () => Clang(196, 0.9) + Clang(311, 0.5) * 0.5,
            release: () => Series(3, 0.06, index => Bloop(130 + 45 * index, 300 + 80 * index, 0.11)),
            fire: () => Whoosh(Arch(260, 1000, 0.55), 0.55, 0.15) * 2 + Thump(170, 70, 0.3) * 0.6
                + Debris(9, 0.45, 1900, Puff) * 0.08),

        // Clone Forest: wings and squeaks.
        .. Boss(3,
            slam: () => Flaps(4) * 0.8 + Squeak(1300).After(0.05) * 0.25,
            release: () => Flaps(2) + Squeak(1500) * 0.3 + Bloop(200, 440, 0.12) * 0.6,
            fire: () => Series(3, 0.07, index => Squeak(1500 - 220 * index)) + Flaps(2)),

        // Snow Mountain: ice and wind.
        .. Boss(4,
            slam: () => Debris(12, 0.45, 2200, Chink) * 0.45 + Puff(2600, 0.35) * 0.4,
            release: () => Puff(1000, 0.16) * 0.6 + Bloop(220, 480, 0.12) + Run(Chink, "B5 E6", 0.05, 0.2) * 0.35,
            fire: () => Whoosh(Glide(2800, 900, 0.35), 0.35, 0.15) + Run(Chink, "A6 E6 B5 A5", 0.04, 0.2) * 0.45),

        // Silver Arena: shields and blades.
        .. Boss(5,
            slam: () => Clang(440, 0.8) * 0.7 + Clang(587, 0.6) * 0.5,
            release: () => Bloop(190, 440, 0.13) + Clang(880, 0.22) * 0.35,
            fire: () => Series(2, 0.07, _ => Zap(1100, 330, 0.18) + Clang(1175, 0.15) * 0.3)),

        // Factory: pistons and steam.
        .. Boss(6,
            slam: () => Clang(131, 0.5) + Series(4, 0.06, _ => Knock(620, 0.04)).After(0.1) * 0.3
                + Whoosh(3200, 0.5, 0.2).After(0.15) * 0.25,
            release: () => Series(3, 0.035, _ => Knock(540, 0.04)) * 0.6 + Thump(300, 140, 0.14).After(0.1)
                + Puff(2800, 0.18).After(0.1) * 0.25,
            fire: () => Pulse(Glide(520, 110, 0.25), 0.3).LowPass(1800).Struck() + Puff(2200, 0.25) * 0.5),

        // Treasure Island: barrels, surf and gunpowder.
        .. Boss(7,
            slam: () => Knock(123, 0.3) * 0.8 + Whoosh(Glide(2200, 700, 0.7), 0.7, 0.15) * 0.7
                + Debris(8, 0.5, 700, (hertz, seconds) => Bloop(hertz, hertz * 1.8, seconds)) * 0.3,
            release: () => Knock(220, 0.12) * 0.7 + Bloop(240, 760, 0.12).After(0.03),
            fire: () => (Boom(0.4, 1900) + Thump(380, 110, 0.15) * 0.7).InRoom(0.3)),

        // Spooky Island: moans and bones.
        .. Boss(8,
            slam: () => Moan(330, 165, 0.7) * 0.45 + Debris(7, 0.35, 850, Knock) * 0.4,
            release: () => Moan(294, 466, 0.32).InRoom(0.4),
            fire: () => (Moan(880, 370, 0.45) + Moan(622, 262, 0.45) * 0.6 + Puff(1200, 0.2) * 0.6).InRoom(0.4)),

        // Castle Royale: stone, a tower bell and spells.
        .. Boss(9,
            slam: () => Together(Bell, "A3 C4 E4", 0.6) * 0.4 + Debris(7, 0.4, 300, Knock) * 0.4,
            release: () => (Bloop(200, 440, 0.13) + Run(Pluck, "A4 C5 E5", 0.04) * 0.5).InRoom(0.25),
            fire: () => (Zap(1200, 300, 0.3) + Run(Bell, "E6 C6 A5 D#5", 0.04) * 0.35).InRoom(0.3)),

        // The Final Battle: the void.
        .. Boss(10,
            slam: () => Voice(Glide(98, 55, 0.8).Wobble(28, 0.08), 0.8) * 0.6 + Clang(110, 1) * 0.6,
            release: () => Fm(Glide(110, 330, 0.25), 0.3, 1.41, Glide(3, 0.4, 0.3)).Swell(0.25).InRoom(0.4),
            fire: () => (Fm(Glide(700, 100, 0.4), 0.5, 1.41, 2).Struck() + Puff(900, 0.35) * 0.6).InRoom(0.4)),
    ];

    /// <summary>Every slam shakes the world alike, so all stand on the same boom.</summary>
    static Clip[] Boss(int chapter, Func<Signal> slam, Func<Signal> release, Func<Signal> fire) =>
    [
        Effect($"boss{chapter:00}_attack", -19, () => (Boom(0.6, 1000) + slam()).InRoom(0.2)),
        Effect($"boss{chapter:00}_release", -26, release),
        Effect($"boss{chapter:00}_fire", -22, fire),
    ];

    static Signal Flaps(int count) => Series(count, 0.1, _ => Whoosh(Glide(900, 350, 0.09), 0.09, 0.25) * 2);

    static Signal Squeak(double hertz) => Sine(Arch(hertz, hertz * 1.4, 0.09), 0.09).Swell(0.3);

    static Signal Moan(double from, double to, double seconds) =>
        Fm(Glide(from, to, seconds).Wobble(8, 0.04), seconds, 2, 0.35).Swell(0.25);
}
