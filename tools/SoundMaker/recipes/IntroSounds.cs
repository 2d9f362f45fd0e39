using static Tornelo.SoundMaker.Clip;
using static Tornelo.SoundMaker.Foley;
using static Tornelo.SoundMaker.Instruments;

namespace Tornelo.SoundMaker;

/// <summary>The opening story. Lengths follow the scene's animations.</summary>
public static class IntroSounds
{
    /// <summary>The curse gathers on the cannon for 2.25 s; its hit then cuts this sound off.</summary>
    const double CurseSeconds = 2.6;

    /// <summary>The title's sound starts this long before the title lands.</summary>
    const double TitleFallSeconds = 0.1;

    public static Clip[] All =>
    [
        Effect("intro_title", -16, () =>
            (Whoosh(Glide(2400, 500, 0.14), 0.14, 0.7) * 0.7
            + (Boom(0.9, 2200) + Timpani(Hertz("D2"), 0.6) * 0.5 + Drums.Crash * 0.4
            + Together(Brass, "D3 A3 D4 F4", 0.7) * Glide(0.25, 0.1, 0.7)).After(TitleFallSeconds)).InRoom(0.3, 1.3)),
        Effect("intro_cannon", -18, () =>
            (Run(Bell, "D5 F5 A5 D6 E6 A6", 0.055, 0.2) * 0.5 + Whoosh(Glide(400, 3200, 0.45), 0.45, 0.6) * 0.5
            + Together(Strings, "D4 A4 D5", 0.7) * 0.2 + Thump(220, 73, 0.3) * 0.7).InRoom(0.35, 1.2)),
        Effect("intro_hero", -20, () =>
            (Run(Bell, "A5 D6 F#6 A6", 0.08, 0.2) + Together(Strings, "D4 F#4 A4", 0.5) * 0.2).InRoom(0.35, 1.1)),
        Effect("intro_boss_voice", -17, () => Laugh().InRoom(0.35, 1.1)),
        Effect("intro_curse", -20, () =>
            (Fm(Glide(110, 520, CurseSeconds).Wobble(9, 0.05), CurseSeconds, 1.41, 1.4) * Glide(0.3, 0.7, CurseSeconds)
            + Noise(CurseSeconds).BandPass(Glide(300, 2600, CurseSeconds), 4).LowPass(4000) * 1.5).Held(0.15, 0.3)),
        Effect("intro_curse_hit", -16, () =>
            (Boom(0.9, 3000) + Zap(1400, 110, 0.6) * 0.5
            + Run(Marimba, "A5 F5 D5 G#4 D4", 0.1).After(0.2) * 0.4).InRoom(0.3, 1.1)),

        // Played once for each line of text.
        Effect("typewriter", -28.5, () =>
            Run((hertz, seconds) => Knock(hertz, seconds) + Puff(2400, 0.02) * 0.3, "E5 G5 D5 A5 G5", 0.07)),
    ];

    /// <summary>Four falling "ha"s, the last drawn out.</summary>
    static Signal Laugh() => Series(4, 0.2, index =>
    {
        var hertz = 150 - 14 * index;
        var seconds = index == 3 ? 0.55 : 0.16;
        var pitch = Glide(hertz, hertz * 0.72, seconds).Wobble(31, 0.05);
        return Puff(1100, 0.08) * 0.25 + Voice(pitch, seconds).After(0.025);
    });
}
