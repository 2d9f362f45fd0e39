using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>
/// Each chapter's boss lands, drops a ball and fires in the material it is made of, so that no two slams sound
/// alike. An attack sounds as the boss lands and the world shakes, so its blow comes first and the rest follows. A
/// release is heard with every ball, so it keeps its body above what a small speaker loses.
/// </summary>
public static class BossSounds
{
    public static Clip[] All =>
    [
        // The drill sergeant: boots on a wooden stand, and his whistle.
        .. Boss(1,
            attack: () => (Thump(170, 60, 0.3).Drive(1.6) * 0.18 + Weight(170, 60, 0.3) * 0.45 + Wood(150, 0.25) * 0.25
                + Wood(420, 0.3) * 1.3 + Wood(690, 0.18) * 0.8 + Crack(2800) * 0.7
                + Crackle(8, 0.12, 2400, 1) * 0.7).Drive(1.8) + Whistle(2250, 0.3).After(0.12) * 0.045,
            release: () => Wood(430, 0.12) + Bloop(210, 430, 0.1) * 0.5 + Whistle(2250, 0.07).After(0.02) * 0.06,
            fire: () => Twang(175, 0.22) + Wood(520, 0.08) * 0.6 + Whoosh(Glide(1600, 600, 0.2), 0.22, 0.15) * 0.4,
            trim: 1),

        // The furnace: hammers of iron on an anvil, and the roar of its fire.
        .. Boss(2,
            attack: () => Iron(262, 0.8) * 0.5 + Iron(185, 0.6) * 0.25 + Iron(523, 1.1) * 0.55 + Crack(3600) * 0.4
                + Thump(130, 50, 0.35) * 0.7 + Weight(130, 50, 0.3) * 0.3 + Roar(0.7, 1, 520).After(0.02) * 0.6,
            release: () => Iron(620, 0.22) * 0.5 + Bloop(160, 380, 0.12) + Sizzle(0.2, 2) * 0.07,
            fire: () => Roar(0.55, 3) * 1.4 + Whoosh(Arch(300, 1100, 0.5), 0.55, 0.2) + Crackle(16, 0.5, 2300, 4) * 0.3
                + Thump(170, 70, 0.3) * 0.6,
            trim: 1),

        // The bat king: leather wings, a screech, and the forest floor.
        .. Boss(3,
            attack: () => Thump(150, 55, 0.35) * 1.3 + Weight(150, 55, 0.3) * 0.8 + Crack(1300, 0.05, 5) * 0.8
                + Crackle(14, 0.3, 1500, 5) * 0.8
                + Series(2, 0.13, _ => Wing(0.14)).After(0.1) + Screech(1750, 0.32).After(0.05) * 0.35,
            release: () => Wing(0.1) + Squeak(1500).After(0.05) * 0.35 + Bloop(220, 470, 0.11) * 0.6,
            fire: () => Series(3, 0.07, index => Squeak(1600 - 220 * index)) + Series(2, 0.1, _ => Wing(0.09))),

        // The yeti: a stamp that cracks the ice, a growl, and snow.
        .. Boss(4,
            attack: () => (Thump(120, 45, 0.35).Drive(2) * 0.45 + Weight(120, 45, 0.4) * 0.75 + Crack(2200, 0.05) * 0.7
                + Crackle(34, 0.5, 3800, 6) * 0.8 + Debris(8, 0.45, 3400, Ice) * 0.5
                + Voice(Glide(82, 62, 0.6).Wobble(31, 0.05), 0.6) * 0.3).Drive(2),
            release: () => Crunch(0.13, 7) * 1.2 + Bloop(300, 620, 0.12) * 0.6 + Ice(Hertz("E6"), 0.2).After(0.05) * 0.25,
            fire: () => Puff(900, 0.28) * 1.4 + Whoosh(Glide(2400, 700, 0.35), 0.35, 0.15) * 0.6
                + Debris(4, 0.22, 3000, Ice).After(0.05) * 0.15),

        // The gladiator: a silver shield struck, a blade drawn, and the spikes of his guns.
        .. Boss(5,
            attack: () => (Steel(330, 0.8) * 0.7 + Steel(660, 0.5) * 0.3 + Thump(160, 60, 0.3) * 0.5
                + Weight(160, 60, 0.25) * 0.3).Drive(2.5) + Scrape(0.4, 8).After(0.05) * 0.25,
            release: () => Metal(1250, 0.3) * 0.45 + Bloop(200, 450, 0.12) + Whoosh(Glide(1500, 3000, 0.1), 0.1) * 0.3,
            fire: () => Series(2, 0.07, _ => Zap(1300, 480, 0.14) + Metal(Hertz("A6"), 0.12) * 0.6 + Click(1100) * 0.3),
            trim: 2.5),

        // The foreman: a hydraulic press that vents its steam, and red-hot nuts.
        .. Boss(6,
            attack: () => (Thump(110, 45, 0.35).Drive(3) * 0.3 + Weight(110, 45, 0.3) * 0.3 + Crack(2400, 0.04, 9) * 0.5
                + Modes(97, 0.3, (1, 1, 1), (1.93, 0.7, 0.5), (2.8, 0.5, 0.4), (4.4, 0.3, 0.3)).LowPass(900) * 0.5
                + Modes(470, 0.3, (1, 1, 1), (1.52, 0.6, 0.6), (2.47, 0.4, 0.4)).LowPass(2500) * 1.1
                + Series(4, 0.055, _ => Click(720)).After(0.12) * 0.35).Drive(1.6) + Sizzle(0.35, 9).After(0.1) * 0.15,
            release: () => Series(3, 0.035, _ => Click(650)) * 0.8
                + (Thump(300, 140, 0.14) * 0.5 + Weight(300, 140, 0.14) * 0.5).After(0.1)
                + Sizzle(0.15, 10).After(0.1) * 0.12,
            fire: () => Pulse(Glide(620, 190, 0.25), 0.3).LowPass(2400).Struck() + Puff(2200, 0.25) * 0.7
                + Iron(Hertz("G5"), 0.25) * 0.5
                + Sizzle(0.4, 11).After(0.08) * 0.06,
            trim: 1),

        // The octopus captain: tentacles on a wet deck, bubbles, and the mortar in his hat.
        .. Boss(7,
            attack: () => (Splash(0.5, 12) + Wood(110, 0.35) * 0.2 + Wood(330, 0.3) * 0.6 + Thump(140, 50, 0.4) * 0.3
                + Weight(140, 50, 0.3) * 0.3 + Crack(1900, 0.04) * 0.5).Drive(3),
            release: () => Series(3, 0.045, index => Bloop(260 + 90 * index, 620 + 160 * index, 0.07)) * 0.8
                + Splash(0.12, 13) * 0.3,
            fire: () => Sizzle(0.3, 14).After(0.06) * 0.05 + (Thump(190, 85, 0.3).Drive(2.2) * 0.2
                + Weight(190, 85, 0.3) * 0.3 + Noise(0.3, 15).BandPass(Glide(780, 500, 0.3), 4).Struck() * 2.5
                + Modes(560, 0.2, (1, 1, 1), (2.1, 0.4, 0.5)) * 0.6 + Puff(1500, 0.12) * 1.5).Drive(1.6),
            trim: 1.8),

        // The reaper: his scythe's blade biting the ground and pulled free, and a moan from the lantern.
        .. Boss(8,
            attack: () => (Scythe(1870, 0.9) * 0.4 + Thump(150, 60, 0.25) * 0.5 + Weight(150, 60, 0.22) * 0.3
                + Crack(4200, 0.02) * 0.4).Drive(2) + Whoosh(Arch(500, 1800, 0.3), 0.3, 0.4).After(0.25) * 0.5
                + Moan(330, 220, 0.8).After(0.05) * 0.2,
            release: () => Series(3, 0.03, index => Metal(2100 + 130 * index, 0.06)) * 0.3 + Moan(294, 466, 0.3) * 0.6
                + Moan(587, 932, 0.3) * 0.5
                + Whoosh(Glide(800, 1600, 0.25), 0.25) * 0.3,
            fire: () => (Moan(880, 370, 0.45) + Moan(622, 262, 0.45) * 0.6 + Puff(1200, 0.2) * 0.6).InRoom(0.4),
            trim: -0.5),

        // The sorcerer king: a slab of castle stone, and spells.
        .. Boss(9,
            attack: () => Stone(0.5, 16) + Thump(100, 40, 0.4).Drive(2) * 0.4 + Weight(100, 40, 0.45) * 0.6
                + Crack(1500, 0.06, 16) * 0.8 + Together(Bell, "A4 C5 E5", 0.6).After(0.05).InRoom(0.6, 1.2) * 0.12,
            release: () => Knock(520, 0.06) * 0.5 + Run(Pluck, "A4 C5 E5", 0.04) * 0.5 + Bloop(220, 460, 0.12) * 0.8,
            fire: () => (Zap(1200, 300, 0.3) + Run(Bell, "E6 C6 A5 D#5", 0.04) * 0.35).InRoom(0.3),
            trim: 1),

        // The monster of the void: a fall into the deep, a voice, and the air rushing after it.
        .. Boss(10,
            attack: () => Sine(Glide(95, 30, 0.7), 0.7).Struck().Drive(2.5) * 0.4
                + Fm(Glide(600, 300, 0.9), 0.9, 1.41, Glide(4, 0.8, 0.9)).Struck() * 0.8
                + Fm(Glide(1250, 420, 0.7), 0.7, 1.41, Glide(3, 0.5, 0.7)).Struck(0.002) * 0.35
                + Voice(Glide(73, 49, 0.8).Wobble(23, 0.07), 0.8) * 0.3
                + Noise(0.45, 17).BandPass(Glide(2200, 300, 0.45), 2).Swell(0.2).After(0.08) * 1.1,
            release: () => (Fm(Glide(150, 420, 0.25), 0.3, 1.41, Glide(3, 0.4, 0.3)) * 0.6
                + Fm(Glide(300, 840, 0.25), 0.3, 1.41, Glide(2, 0.4, 0.3)) * 0.5).Swell(0.25).InRoom(0.4)
                + Knock(600, 0.05) * 0.3,
            fire: () => (Fm(Glide(700, 100, 0.4), 0.5, 1.41, 2).Struck() + Puff(900, 0.35) * 0.6).InRoom(0.4),
            trim: -0.5),
    ];

    /// <summary>
    /// The attack's level is moved by <paramref name="trim"/> decibels where its shape makes it seem louder or quieter
    /// than the others.
    /// </summary>
    static Clip[] Boss(int chapter, Func<Signal> attack, Func<Signal> release, Func<Signal> fire, double trim = 0) =>
    [
        Effect($"boss{chapter:00}_attack", -19 + trim, () => attack().InRoom(0.2)),
        Effect($"boss{chapter:00}_release", -26, release),
        Effect($"boss{chapter:00}_fire", -22, fire),
    ];

    static Signal Wood(double hertz, double seconds) =>
        Modes(hertz, seconds, (1, 1, 1), (2.41, 0.55, 0.45), (3.93, 0.35, 0.3), (5.6, 0.2, 0.2))
        + Noise(0.01, 2).BandPass(hertz * 6, 1).Struck(0.0003) * 0.5;

    /// <summary>Wrought iron: long, with the beating of two near modes.</summary>
    static Signal Iron(double hertz, double seconds) =>
        Modes(hertz, seconds, (1, 1, 1), (1.007, 0.5, 1), (2.76, 0.7, 0.7), (5.4, 0.45, 0.5), (8.93, 0.25, 0.3))
        + Noise(0.008, 3).BandPass(4200, 1).Struck(0.0003) * 0.4;

    /// <summary>Polished plate, brighter and shorter than iron.</summary>
    static Signal Steel(double hertz, double seconds) =>
        Modes(hertz, seconds, (1, 1, 1), (1.505, 0.75, 0.9), (2.26, 0.55, 0.7), (3.1, 0.4, 0.5), (4.25, 0.3, 0.4),
            (5.53, 0.15, 0.3));

    static Signal Ice(double hertz, double seconds) =>
        Modes(hertz, seconds * 0.6, (1, 1, 1), (2.32, 0.5, 0.5), (4.25, 0.35, 0.3), (6.63, 0.2, 0.2)).LowPass(9000);

    /// <summary>A long thin blade: high, with a slow beat that sings.</summary>
    static Signal Scythe(double hertz, double seconds) =>
        Modes(hertz, seconds, (1, 1, 1), (1.003, 0.7, 1), (2.71, 0.3, 0.5), (4.4, 0.15, 0.3)).LowPass(5000);

    static Signal Stone(double seconds, int seed) =>
        Noise(seconds, seed).LowPass(Glide(1800, 220, seconds * 0.6)).Struck(0.001) * 2.2
        + Crackle(26, seconds, 1100, seed) * 0.7 + Debris(6, seconds * 0.8, 260, Knock) * 0.35;

    static Signal Roar(double seconds, int seed, double hertz = 260) =>
        Noise(seconds, seed).LowPass(hertz * 2.7).BandPass(((Curve)hertz).Wobble(9, 0.3), 0.8).Swell(0.15) * 4;

    /// <summary>Red-hot metal in the air: a hiss that dies away.</summary>
    static Signal Sizzle(double seconds, int seed) =>
        Noise(seconds, seed).HighPass(3500).LowPass(8000).Held(0.03, seconds * 0.8);

    static Signal Crunch(double seconds, int seed) =>
        Crackle(12, seconds, 1700, seed).LowPass(3500) * 1.5 + Puff(800, seconds) * 0.5;

    static Signal Splash(double seconds, int seed) =>
        (Noise(0.08, seed).LowPass(2600).Struck(0.002) * 1.6
        + Noise(seconds, seed + 1).BandPass(Glide(1400, 700, seconds), 1).Struck(0.01) * 1.2
        + Debris(7, seconds, 900, (hertz, length) => Bloop(hertz, hertz * 1.7, length * 0.5)) * 0.25).LowPass(8000);

    static Signal Scrape(double seconds, int seed) =>
        Noise(seconds, seed).BandPass(Glide(2600, 4200, seconds), 6).Swell(0.3) * 2;

    /// <summary>A pea whistle: a pure tone, trilled by the pea, and the breath through it.</summary>
    static Signal Whistle(double hertz, double seconds) =>
        (Sine(((Curve)hertz).Wobble(37, 0.03), seconds) * ((Curve)0.75).Wobble(37, 0.33)
        + Noise(seconds, 4).BandPass(hertz, 5) * 0.4).Held(0.01, seconds * 0.3);

    static Signal Twang(double hertz, double seconds) =>
        Saw(Glide(hertz * 1.2, hertz, 0.03), seconds).LowPass(Glide(hertz * 12, hertz * 2, seconds)).Struck(0.001);

    static Signal Wing(double seconds) =>
        Noise(seconds, 6).BandPass(Glide(1000, 300, seconds), 0.9).LowPass(2400).Swell(0.3) * 3.5;

    static Signal Screech(double hertz, double seconds) =>
        Fm(Arch(hertz, hertz * 1.25, seconds).Wobble(41, 0.02), seconds, 2, 1.1).LowPass(4200).Swell(0.2);

    static Signal Squeak(double hertz) => Sine(Arch(hertz, hertz * 1.4, 0.09), 0.09).Swell(0.3);

    static Signal Moan(double from, double to, double seconds) =>
        Fm(Glide(from, to, seconds).Wobble(8, 0.04), seconds, 2, 0.35).Swell(0.25);
}
