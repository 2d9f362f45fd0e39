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
        Effect("shot_0", ShotLevel, () => Thump(560, 230, 0.065) + Puff(1300, 0.03) * 0.2),
        Effect("shot_1", ShotLevel, () => Thump(480, 196, 0.065) + Clang(784, 0.055) * 0.25 + Puff(1100, 0.03) * 0.2),
        Effect("shot_2", ShotLevel, () => Thump(420, 165, 0.065).Drive(1.8) + Puff(1700, 0.04) * 0.4),
        Effect("shot_3", ShotLevel, () => Zap(760, 300, 0.065).LowPass(2200) + Thump(300, 165, 0.06) * 0.6),
        Effect("shot_4", ShotLevel, () => Thump(520, 196, 0.065).Drive(1.4) + Knock(1047, 0.065) * 0.3),
        Effect("shot_hero", ShotLevel + 1, () =>
            Zap(900, 330, 0.065).LowPass(2600) * 0.7 + Thump(340, 130, 0.065) + Puff(1500, 0.04) * 0.25),
        Effect("shot_clone", ShotLevel - 6, () => Thump(780, 392, 0.045)),
        Effect("item_pickup", -19, () =>
            (Run(Marimba, "C5 E5 G5 C6 E6", 0.045) + Bell(Hertz("G6"), 0.05).After(0.225) * 0.6
            + Whoosh(Glide(600, 3000, 0.3), 0.3) * 0.25).InRoom(0.25)),
        // The cannon hit by an enemy: its barrel dented, and a cry that falls away. As loud as a boss's slam, but
        // short and round, since it can come again within a second.
        Effect("cannon_hurt", -19, CannonHurt),
        Effect("coin_pickup", -30, () => Chink(Hertz("E6"), 0.09) * 0.7 + Chink(Hertz("A6"), 0.26).After(0.05)),
    ];

    static Signal CannonHurt()
    {
        var cry = Pulse(Glide(740, 330, 0.28).Wobble(13, 0.025), 0.34, 0.3).LowPass(Glide(3200, 1400, 0.3));
        return Clang(233, 0.3).LowPass(2600) * 0.7 + Thump(300, 110, 0.16) * 0.8
            + (cry.Struck(0.004) + Sine(Glide(370, 165, 0.28), 0.34).Struck(0.004) * 0.5).After(0.012) * 0.55
            + Puff(1900, 0.05) * 0.4;
    }
}
