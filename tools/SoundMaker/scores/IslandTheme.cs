/*
 * Composes a song at 112 beats a minute over interlocking rhythms that repeat every bar or two.
 * Compose makes the tracks and gives each of its four sections eight chords to match the eight
 * melody bars. Calypso and Strum carry the bass and guitar in three sections and give way to a
 * held bass and a marimba figure in the third. Steel pans, squeezebox and flute take the lead in
 * turn, and the pans come back with the squeezebox beneath them.
 */
namespace Tornelo.SoundMaker;

/// <summary>The treasure island in G: steel pans in the sun, a squeezebox sea shanty, a calm cove, a dance.</summary>
public static class IslandTheme
{
    /// <summary>
    /// Bar 3 repeats bar 1 a third lower within the key: B5 D6 B5 A5 G5 becomes G5 B5 G5 F#5 E5.
    /// Bar 5 returns to the first rhythm and reaches up to E6.
    /// </summary>
    const string Sunny = """
        B5 .  B5 D6 -  B5 A5 G5 | A5 -  F#5 -  D5 -  .  . | G5 .  G5 B5 -  G5 F#5 E5 | E5 -  -  -  G5 -  .  .
        B5 .  B5 D6 -  E6 D6 B5 | A5 -  D6 -  F#5 -  A5 - | G5 -  E5 -  C5 -  E5 G5 | F#5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// A single note carries the change of chord in bars 1 and 2: E5 G5 B5 over E minor turns into
    /// E5 G5 C6 over C. Bars 5 and 6 do the same a chord tone higher.
    /// </summary>
    const string Shanty = """
        E5 -  G5 B5 -  G5 E5 - | E5 -  G5 C6 -  G5 E5 - | D5 -  G5 B5 -  D6 B5 - | A5 -  -  F#5 -  -  D5 -
        G5 -  B5 E6 -  B5 G5 - | G5 -  C6 E6 -  C6 G5 - | F#5 -  A5 D6 -  A5 F#5 - | D#5 -  F#5 -  B5 -  -  .
        """;

    const string Cove = """
        E5 -  -  -  G5 -  -  - | F#5 -  -  -  A5 -  -  - | B5 -  -  -  D6 -  -  - | E6 -  -  -  B5 -  -  -
        C6 -  B5 -  G5 -  E5 - | F#5 -  G5 -  A5 -  D6 - | C6 -  -  -  A5 -  E5 - | F#5 -  -  -  D#5 -  .  .
        """;

    /// <summary>
    /// Bars 1 to 3 dip and return while the top note climbs from D6 to E6 to F#6, the highest of
    /// the four melodies. Bars 5 to 7 dip in the same way, again on chord tones alone, so these
    /// bars depend on the chords of their section.
    /// </summary>
    const string Dance = """
        D6 -  B5 -  G5 -  B5 D6 | E6 -  C6 -  G5 -  C6 E6 | F#6 -  D6 -  A5 -  D6 F#6 | D6 -  -  -  B5 -  -  -
        B5 -  G5 -  E5 -  G5 B5 | C6 -  G5 -  E5 -  G5 C6 | A5 -  F#5 -  D5 -  F#5 A5 | G5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// The first bar has its notes on steps 1, 4 and 7, as the kick does. The second moves the 8
    /// forward to step 6 and adds a 5 on step 7.
    /// </summary>
    const string Calypso = "1 . . 5 . . 8 . | 1 . . 5 . 8 5 .";
    /// <summary>
    /// Hits on steps 3, 6 and 8, the gaps between the kick's 1, 4 and 7. The woodblock's first bar
    /// has the same three places.
    /// </summary>
    const string Strum = ". . x . . x . x";

    public static Song Compose()
    {
        var pans = new Track(Instruments.SteelPan, -1, Pan: 0.1, Room: 0.3);
        var squeezebox = new Track(Instruments.Reed, -1, Pan: -0.15, Room: 0.3);
        var marimba = new Track(Instruments.Marimba, -5, Pan: -0.2, Room: 0.3);
        var flute = new Track(Instruments.Flute, -2.5, Pan: 0.15, Room: 0.45);
        var guitar = new Track(Instruments.Pluck, -8, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -11, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, 0.5);
        var kick = Track.Drum(Drums.Kick, -12.5);
        var block = Track.Drum(Drums.Block, -16, pan: 0.4, room: 0.2);
        var shaker = Track.Drum(Drums.Shaker, -11.5, pan: -0.4);
        var claves = Track.Drum(Drums.Claves, -17, pan: 0.35, room: 0.2);
        var cabasa = Track.Drum(Drums.Cabasa, -13, pan: 0.2);
        var clap = Track.Drum(Drums.Clap, -14, room: 0.3);
        var crash = Track.Drum(Drums.Crash, -18, pan: -0.3);

        var song = new Song(beatsPerMinute: 112);
        // The claves play the son clave, three hits in the first bar and two in the second. Its
        // two bars belong in this order, since the three-hit bar is the one that meets the kick on
        // 1, 4 and 7.
        song.Section("G D Em C G D C D")
            .Melody(pans, Sunny)
            .Melody(marimba, Sunny)
            .Figure(guitar, "B3", Strum)
            .Figure(bass, "G2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(block, "..x..x.x|..x..xx.")
            .Beat(shaker, "xoxoxoxo")
            .Beat(claves, "x..x..x.|..x.x...");
        song.Section("Em C G D Em C D B")
            .Melody(squeezebox, Shanty)
            .Figure(guitar, "B3", Strum)
            .Figure(bass, "E2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(clap, "..x...x.")
            .Beat(shaker, "xoxoxoxo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // There is no kick or clap here. The shaker keeps only places 2, 4, 6 and 8, and the
        // cabasa covers all eight.
        song.Section("C D G Em C D Am B")
            .Melody(flute, Cove)
            .Figure(marimba, "G3", "1 5 8 5 10 8 5 8")
            .Figure(strings, "E3", "x")
            .Figure(bass, "E2", "1 - - - 5 - - -")
            .Beat(shaker, ".x.x.x.x")
            .Beat(cabasa, "xoxoxoxo");
        // The squeezebox follows the pans an octave down, so D6 has D5 under it. The woodblock and
        // claves return with the patterns of the first section, and the clap stays on beats two
        // and four.
        song.Section("G C D G Em C D G")
            .Melody(pans, Dance)
            .Melody(squeezebox, Dance, octaves: -1)
            .Figure(guitar, "B3", Strum)
            .Figure(bass, "G2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(clap, "..x...x.")
            .Beat(block, "..x..x.x|..x..xx.")
            .Beat(shaker, "xoxoxoxo")
            .Beat(claves, "x..x..x.|..x.x...")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
