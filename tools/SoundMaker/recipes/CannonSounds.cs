using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Shots are heard all battle long, so they are quiet, dull, and over before the next one.</summary>
public static class CannonSounds
{
    const double ShotLevel = -31;

    /// <summary>A cannon fires several times a second, so it takes turns among these.</summary>
    const int ShotTakes = 3;

    /// <summary>The most by which a take moves the pitch of a bore or a blow, as a share of it.</summary>
    const double Pitch = 0.02;

    /// <summary>The most by which a take moves the gain of a part, as a share of it.</summary>
    const double Balance = 0.15;

    public static Clip[] All =>
    [
        // From a cork's pop to a royal salute: each cannon lower, longer and denser than the last. Each shot comes
        // in takes that differ in their noise and a little in pitch and balance, never in the notes they ring.
        .. Takes("shot_0", ShotLevel, ShotTakes, take =>
            (Blast(take.Near(900, Pitch), 0.05, take.Seed(1)) + Thump(take.Near(640, Pitch), 320, 0.05) * 0.45
            + Click(1100) * take.Near(0.08, Balance)
            + Modes(Hertz("Bb4"), 0.07, (1, 1, 1), (2.0, 0.3, 0.5)) * 0.3).LowPass(4500)),
        .. Takes("shot_1", ShotLevel, ShotTakes, take =>
            Blast(take.Near(800, Pitch), 0.065, take.Seed(2)) + Rubber(400, 0.07) * 0.5
            + Modes(690, 0.12, (1, 1, 1), (2.32, 0.5, 0.6), (3.7, 0.3, 0.4)) * take.Near(0.45, Balance)),
        .. Takes("shot_2", ShotLevel, ShotTakes, take =>
            Blast(take.Near(660, Pitch), 0.08, take.Seed(3)).Drive(1.5) + Thump(take.Near(470, Pitch), 220, 0.08) * 0.4
            + Metal(1480, 0.14).LowPass(5000) * take.Near(0.18, Balance)
            + Crackle(6, 0.06, 5000, take.Seed(3)).After(0.01) * 0.3),
        .. Takes("shot_3", ShotLevel, ShotTakes, take =>
            Blast(take.Near(560, Pitch), 0.095, take.Seed(4)).Drive(2) + Thump(take.Near(420, Pitch), 200, 0.095) * 0.45
            + Zap(take.Near(1000, Pitch), 330, 0.09).LowPass(2600) * 0.7
            + Modes(Hertz("D6"), 0.18, (1, 1, 1), (2.0, 0.3, 0.6), (2.76, 0.25, 0.4)) * take.Near(0.14, Balance)),
        .. Takes("shot_4", ShotLevel, ShotTakes, take =>
            Blast(take.Near(470, Pitch), 0.115, take.Seed(5)).Drive(2)
            + Thump(take.Near(380, Pitch), 170, 0.115).Drive(2) * 0.22
            + Crack(take.Near(3000, Pitch * 2), 0.02, take.Seed(6)) * 0.35
            + Crackle(8, 0.08, 4200, take.Seed(5)).After(0.01) * 0.25
            + Noise(0.1, take.Seed(6)).BandPass(Glide(300, 220, 0.1), 3).Struck(0.002) * 0.55
            + Together((hertz, seconds) => Modes(hertz, seconds, (1, 1, 1), (2.0, 0.4, 0.6), (3.01, 0.2, 0.4)),
                "G5 D6", 0.24) * take.Near(0.16, Balance)),
        .. Takes("shot_hero", ShotLevel + 1, ShotTakes, take =>
            Zap(take.Near(900, Pitch), 330, 0.065).LowPass(2600) * 0.7 + Thump(take.Near(340, Pitch), 130, 0.065) * 0.75
            + Puff(take.Near(1500, Pitch * 2), 0.04, take.Seed(1)) * 0.3),
        // A clone's shot ends on its note in every take; only its start and its length move.
        .. Takes("shot_clone", ShotLevel - 6, ShotTakes, take =>
            Thump(take.Near(780, Pitch), 392, take.Near(0.045, 0.08))
            + Noise(0.004, take.Seed(8)).BandPass(3000, 1).Struck(0.0003) * 0.06),
        Effect("item_pickup", -24, () =>
            (Run(Marimba, "C5 E5 G5 C6 E6", 0.045) + Bell(Hertz("G6"), 0.05).After(0.225) * 0.6
            + Whoosh(Glide(600, 3000, 0.3), 0.3) * 0.25).InRoom(0.25)),
        // The cannon hit by an enemy: its barrel dented, and a cry that falls away. As loud as a boss's slam, but
        // short and round, since it can come again within a second.
        Noise("cannon_hurt", -16.5, CannonHurt),
        Effect("coin_pickup", -30, () => Metal(Hertz("E6"), 0.14) * 0.8 + Metal(Hertz("B6"), 0.32).After(0.05)),
    ];

    static Signal CannonHurt()
    {
        var cry = Pulse(Glide(740, 330, 0.28).Wobble(13, 0.025), 0.34, 0.3).LowPass(Glide(3200, 1400, 0.3));
        return (Clang(233, 0.3).LowPass(2600) * 0.7 + Thump(300, 110, 0.16) * 0.8
            + (cry.Struck(0.004) + Sine(Glide(370, 165, 0.28), 0.34).Struck(0.004) * 0.5).After(0.012) * 0.55
            + Puff(1900, 0.05) * 0.4).Drive(2.6);
    }
}
