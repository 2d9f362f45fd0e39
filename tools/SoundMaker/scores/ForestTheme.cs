/*
 * Composes a song at 108 beats a minute with twelve steps to the bar, three for each of four
 * beats. That grid binds the melodies, the bass and guitar figures and most of the drum strings,
 * so a bar written with eight or sixteen steps would fall across the triplets. Compose makes the
 * tracks, then gives each of four sections eight chords, a melody and its layers. Flute and
 * marimba trade the leading role from one section to the next and share the last melody.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// A skipping tune in G major for the wood that copies itself, in triplets: the flute leads, the marimba
/// answers, the woodblocks knock, and the two come together at the end.
/// </summary>
public static class ForestTheme
{
    /// <summary>
    /// Two bars stand on a line, with a line break in place of the second bar line, so four lines
    /// make the eight bars. A typical beat is a note, a dash and a short note, or two steps and
    /// one, which gives the skip.
    /// </summary>
    const string Skip = """
        D5 -  G5 -  -  A5 B5 -  A5 G5 -  D5 | F#5 - A5 -  -  G5 F#5 - E5 D5 -  .
        E5 -  G5 -  -  B5 A5 -  G5 E5 -  G5 | E5 -  -  D5 -  -  C5 -  -  .  .  .
        D5 -  G5 -  -  A5 B5 -  D6 B5 -  G5 | A5 -  F#5 - -  D5 E5 -  F#5 A5 - .
        G5 -  E5 -  -  C5 E5 -  G5 C6 -  B5 | A5 -  -  -  -  -  F#5 - -  D5 -  .
        """;

    /// <summary>
    /// Bars 1 and 2 share a rhythm and their inner notes. Only the B notes move, B5 and B4 up to C6
    /// and C5, and that turns E minor into C.
    /// </summary>
    const string Echo = """
        B5 -  -  G5 -  E5 B4 -  E5 G5 -  B5 | C6 -  -  G5 -  E5 C5 -  E5 G5 -  C6
        B5 -  A5 G5 -  D5 G5 -  A5 B5 -  D6 | A5 -  -  -  -  -  F#5 - G5 A5 -  .
        G5 -  E5 B4 -  E5 G5 -  B5 E6 -  D6 | C6 -  B5 A5 -  G5 E5 -  G5 C6 -  .
        A5 -  -  C6 -  -  E6 -  -  C6 -  A5 | F#5 - -  -  -  -  D5 -  E5 F#5 - A5
        """;

    const string Glade = """
        G5 -  -  -  -  -  E5 -  -  -  -  -  | F#5 - -  -  -  -  A5 -  -  -  -  -
        B5 -  -  -  -  -  F#5 - -  D5 -  -  | E5 -  -  -  -  -  -  -  -  .  .  .
        E5 -  G5 -  -  -  C6 -  -  B5 -  -  | A5 -  -  -  -  -  F#5 - -  D5 -  -
        G5 -  -  -  -  -  B5 -  -  D6 -  -  | D6 -  -  -  -  -  -  -  -  .  .  .
        """;

    /// <summary>
    /// The first three bars place six notes two steps apart, G5 B5 D6 B5 G5 D5 in bar 1, against
    /// the four bass notes of Lilt. Bar 4 has three notes four steps apart. This pull against the
    /// beat depends on the bass keeping to groups of three.
    /// </summary>
    const string Together = """
        G5 -  B5 -  D6 -  B5 -  G5 -  D5 -  | A5 -  F#5 - D5 -  F#5 - A5 -  D6 -
        B5 -  G5 -  E5 -  G5 -  B5 -  E6 -  | C6 -  -  -  G5 -  -  -  E5 -  -  -
        D6 -  B5 -  G5 -  B5 -  D6 -  G5 -  | C6 -  A5 -  F#5 - A5 -  C6 -  F#5 -
        E5 -  G5 -  C6 -  E6 -  -  D6 -  C6 | B5 -  -  -  -  -  G5 -  -  .  .  .
        """;

    /// <summary>
    /// One note at the start of each beat, at steps 1, 4, 7 and 10.
    /// </summary>
    const string Lilt = "1 - - 8 - - 5 - - 8 - -";
    /// <summary>
    /// An x on each of the four beats, and an o on the last third of beats two and four, at places
    /// 6 and 12.
    /// </summary>
    const string Knocks = "x..x.ox..x.o";

    public static Song Compose()
    {
        var flute = new Track(Instruments.Flute, 0, Pan: 0.1, Room: 0.4);
        var marimba = new Track(Instruments.Marimba, -2, Pan: -0.2, Room: 0.25);
        var kalimba = new Track(Instruments.Kalimba, -1, Pan: 0.45, Room: 0.4);
        var guitar = new Track(Instruments.Pluck, -8, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -8.5, Pan: 0.3, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, -8);
        var block = Track.Drum(Drums.Block, -16, pan: 0.35, room: 0.2);
        var kick = Track.Drum(Drums.Kick, -7.5);
        var clap = Track.Drum(Drums.Clap, -13, room: 0.3);
        var shaker = Track.Drum(Drums.Shaker, -10.5, pan: -0.4);
        var cabasa = Track.Drum(Drums.Cabasa, -8.5, pan: 0.3);
        var crash = Track.Drum(Drums.Crash, -18, pan: -0.3);

        var song = new Song(beatsPerMinute: 108);
        // The guitar has only steps 4 and 10, which are beats two and four; the kick has places 1
        // and 7, beats one and three. The cabasa's x falls on the middle third of each beat, where
        // the woodblock is silent.
        song.Section("G D Em C G D C D")
            .Melody(flute, Skip)
            .Figure(guitar, "G3", ". . . x . . . . . x . .")
            .Figure(bass, "D2", Lilt)
            .Beat(kick, "x.....x.....")
            .Beat(block, Knocks)
            .Beat(shaker, "xoo")
            .Beat(cabasa, "oxooxooxooxo");
        // The clap joins on places 4 and 10, together with the guitar. The kalimba is an octave
        // above the marimba.
        song.Section("Em C G D Em C Am D")
            .Melody(marimba, Echo)
            .Melody(kalimba, Echo, octaves: 1)
            .Figure(guitar, "G3", ". . . x . . . . . x . .")
            .Figure(bass, "E2", Lilt)
            .Beat(kick, "x.....x.....")
            .Beat(clap, "...x.....x..")
            .Beat(block, Knocks)
            .Beat(shaker, "xoo")
            .Beat(cabasa, "oxooxooxooxo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // With the kick and clap gone, the marimba keeps the triplets moving: 1 5 8 10 8 5 is six
        // steps, so it is written twice to fill the bar.
        song.Section("C D Bm Em C D G G")
            .Melody(flute, Glade)
            .Figure(marimba, "G3", "1 5 8 10 8 5 1 5 8 10 8 5")
            .Figure(strings, "B2", "x")
            .Figure(bass, "D2", "1 - - - - - - - - - - -")
            .Beat(block, "x.....x..x..")
            .Beat(cabasa, "oxooxooxooxo");
        // The marimba has the tune as written and the flute the octave below, so the first G5 has
        // a G4 beneath it. The kick goes to all four beats.
        song.Section("G D Em C G D C G")
            .Melody(marimba, Together)
            .Melody(flute, Together, octaves: -1)
            .Figure(strings, "B2", "x")
            .Figure(bass, "D2", Lilt)
            .Beat(kick, "x..x..x..x..")
            .Beat(clap, "...x.....x..")
            .Beat(block, Knocks)
            .Beat(shaker, "xoo")
            .Beat(cabasa, "oxooxooxooxo")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
