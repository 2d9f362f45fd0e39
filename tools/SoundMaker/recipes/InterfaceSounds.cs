using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>Buttons, pop-ups and rewards, in C major so that they agree with one another.</summary>
public static class InterfaceSounds
{
    public static Clip[] All =>
    [
        // The clicks, pop-ups, the upgrade, the wheel and the typewriter are heard within 3 LU of one another. Their
        // levels differ as their shapes do, since a level here is the loudest fifth of a second unweighted by the ear.
        Noise("ui_click", -27.4, () => Click(1150)),
        Effect("ui_popup", -25.8, () =>
            Whoosh(Glide(500, 1800, 0.16), 0.16) * 0.4 + Bloop(330, 523, 0.1) + Bloop(523, 784, 0.16).After(0.07)),
        Noise("ui_fade", -26.8, () =>
            Whoosh(Glide(380, 1700, 0.3), 0.32) + Sine(Glide(262, 523, 0.3), 0.3).Swell() * 0.1),

        // Ticks once for each counted coin, many times a second.
        Effect("ui_collide", -27.7, () => Metal(Hertz("G5"), 0.07) + Click(1300) * 0.3),

        Effect("upgrade", -25.9, () =>
            (Knock(262) * 0.8 + Run(Marimba, "G4 C5 G5", 0.05) + Bell(Hertz("C6"), 0).After(0.15) * 0.8).InRoom(0.15)),
        Effect("coins_received", -23, () =>
            (Run(Chink, "E6 A6 G6 C7 E6 G6 A6 C7", 0.055, 0.22) + Debris(8, 0.45, 2600, Chink) * 0.3).InRoom(0.2)),
        Effect("milestone", -20, () =>
            (Run(Bell, "G5 C6", 0.09) + Together(Bell, "E6 G6", 0.3).After(0.18) * 0.6
            + Together(Marimba, "C4 G4", 0.2).After(0.18) * 0.5).InRoom(0.3)),
        Effect("reward_claimed", -20, () =>
            (Bloop(330, 784, 0.09) + Run(Bell, "C5 G5 C6 E6", 0.06, 0.15).After(0.04) * 0.7
            + Glitter(0.25)).InRoom(0.3)),
        Effect("reward_received", -19, () =>
            (Run(Pluck, "C4 E4 G4 A4 C5 E5 G5 A5", 0.04) + Together(Bell, "C5 G5 C6 E6", 0.6).After(0.33) * 0.45
            + Together(Strings, "C4 G4 E5", 0.6).After(0.25) * 0.15 + Glitter(0.4)).InRoom(0.35, 1.1)),
        Effect("level_completed", -17, () => Fanfare().InRoom(0.3, 1.2)),
        Noise("wheel_spin", -27.9, WheelSpin),
    ];

    static Signal Glitter(double start) => Run(Chink, "G6 C7 A6 E7 C7 G7", 0.06, 0.2).After(start) * 0.12;

    /// <summary>A pick-up, then the flat sixth and flat seventh climbing home.</summary>
    static Signal Fanfare()
    {
        const double Home = 0.9;
        return Run(Brass, "G4 C5 E5", 0.1, 0.07) * 0.5
            + Together(Brass, "Ab3 C4 Ab4 Eb5", 0.22).After(0.3) * 0.28
            + Together(Brass, "Bb3 D4 Bb4 F5", 0.22).After(0.6) * 0.28
            + (Together(Brass, "C4 E4 C5 G5", 0.8) * Glide(0.32, 0.16, 0.8)).After(Home)
            + Run(Timpani, "Ab2 Bb2 C3", 0.3).After(0.3) * 0.5
            + (Run(Bell, "C6 E6 G6 C7", 0.07, 0.3) * 0.25 + Drums.Crash * 0.2).After(Home);
    }

    /// <summary>Pegs flicking the pointer, slowing as the lucky wheel's out-quart turn does.</summary>
    static Signal WheelSpin()
    {
        const double TurnSeconds = 4.5;
        const int Pegs = 44;
        var ticks = Enumerable.Range(0, Pegs).Select(peg =>
        {
            // The wheel comes to rest just past its last peg.
            var turned = peg / (Pegs - 0.9);
            var start = TurnSeconds * (1 - Math.Pow(1 - turned, 0.25));
            return (start, Knock(980 - 300 * turned + 50 * (peg % 2), 0.05) + Puff(2200, 0.015) * 0.25);
        });
        return Arrange(ticks) + Whoosh(Glide(1100, 300, 2), 2, 0.08) * 0.15;
    }
}
