using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Shots are heard all battle long, so they are quiet, dull, and over before the next one.</summary>
public static class CannonSounds
{
    const double ShotLevel = -31;

    public static Clip[] All =>
    [
        // From a cork's pop to a royal salute: each cannon lower, longer and denser than the last.
        Effect("shot_0", ShotLevel, () =>
            (Blast(900, 0.05) + Thump(640, 320, 0.05) * 0.45 + Click(1100) * 0.08).LowPass(4500)),
        Effect("shot_1", ShotLevel, () =>
            Blast(800, 0.065, 2) + Rubber(400, 0.07) * 0.5
            + Modes(690, 0.12, (1, 1, 1), (2.32, 0.5, 0.6), (3.7, 0.3, 0.4)) * 0.45),
        Effect("shot_2", ShotLevel, () =>
            Blast(660, 0.08, 3).Drive(1.5) + Thump(470, 220, 0.08) * 0.4 + Metal(1480, 0.14).LowPass(5000) * 0.18
            + Crackle(6, 0.06, 5000, 3).After(0.01) * 0.3),
        Effect("shot_3", ShotLevel, () =>
            Blast(560, 0.095, 4).Drive(2) + Thump(420, 200, 0.095) * 0.45 + Zap(1000, 330, 0.09).LowPass(2600) * 0.7
            + Modes(Hertz("D6"), 0.18, (1, 1, 1), (2.0, 0.3, 0.6), (2.76, 0.25, 0.4)) * 0.14),
        Effect("shot_4", ShotLevel, () =>
            Blast(470, 0.115, 5).Drive(2.5) + Thump(380, 170, 0.115).Drive(2) * 0.6
            + Noise(0.1, 6).BandPass(Glide(300, 220, 0.1), 3).Struck(0.002) * 1.5
            + Together((hertz, seconds) => Modes(hertz, seconds, (1, 1, 1), (2.0, 0.4, 0.6), (3.01, 0.2, 0.4)),
                "G5 D6", 0.24) * 0.1),
        Effect("shot_hero", ShotLevel + 1, () =>
            Zap(900, 330, 0.065).LowPass(2600) * 0.7 + Thump(340, 130, 0.065) + Puff(1500, 0.04) * 0.25),
        Effect("shot_clone", ShotLevel - 6, () => Thump(780, 392, 0.045)),
        Effect("item_pickup", -19, () =>
            (Run(Marimba, "C5 E5 G5 C6 E6", 0.045) + Bell(Hertz("G6"), 0.05).After(0.225) * 0.6
            + Whoosh(Glide(600, 3000, 0.3), 0.3) * 0.25).InRoom(0.25)),
        // The cannon hit by an enemy: its barrel dented, and a cry that falls away. As loud as a boss's slam, but
        // short and round, since it can come again within a second.
        Effect("cannon_hurt", -18, CannonHurt),
        Effect("coin_pickup", -30, () => Metal(Hertz("E6"), 0.14) * 0.8 + Metal(Hertz("B6"), 0.32).After(0.05)),
    ];

    static Signal CannonHurt()
    {
        var cry = Pulse(Glide(740, 330, 0.28).Wobble(13, 0.025), 0.34, 0.3).LowPass(Glide(3200, 1400, 0.3));
        return (Clang(233, 0.3).LowPass(2600) * 0.7 + Thump(300, 110, 0.16) * 0.8
            + (cry.Struck(0.004) + Sine(Glide(370, 165, 0.28), 0.34).Struck(0.004) * 0.5).After(0.012) * 0.55
            + Puff(1900, 0.05) * 0.4).Drive(1.6);
    }
}
