/*
 * Builds one song of four sections, each a line of eight chords over which a melody of eight bars
 * is laid with its accompaniment. The melodies are constants because two parts often share one, an
 * octave apart. Compose sets up the tracks once and adds the sections in playing order, so a
 * change to a track's level or pan is heard wherever that track plays. Each section closes on F,
 * which pulls towards the B-flat of the march.
 */
namespace Tornelo.SoundMaker;

/// <summary>A march in B-flat for the silver arena: the fanfare, the crowd's song, the drum corps, the parade.</summary>
public static class ArenaTheme
{
    /// <summary>
    /// Eight slots to a bar, eight bars to match the section's eight chords; the last two slots are
    /// rests, a breath before the next section.
    /// </summary>
    const string Fanfare = """
        F5 -  -  D5 Bb4 - F5 -  | A5 -  -  F5 C5 -  A5 -  | Bb5 - A5 G5 D5 -  G5 -  | G5 -  -  -  Eb5 - .  .
        D5 -  F5 -  Bb5 - -  A5 | C6 -  -  A5 F5 -  C6 -  | Bb5 - G5 Eb5 - G5 Bb5 - | A5 -  -  -  F5 -  .  .
        """;

    /// <summary>
    /// Written to its chords: the F#5 of the second bar is the third of the D chord there, so the
    /// two must change together.
    /// </summary>
    const string Crowd = """
        D5 -  G5 -  Bb5 - -  A5 | F#5 - -  -  A5 -  D5 -  | G5 -  Bb5 - Eb6 - -  D6 | D6 -  -  -  F5 -  -  -
        Eb5 - G5 -  C6 -  -  Bb5 | A5 - -  -  F5 -  C5 -  | D5 -  F5 -  Bb5 - D6 -  | C6 -  -  -  A5 -  .  .
        """;

    const string Corps = """
        G5 -  -  -  -  -  Bb5 - | A5 -  -  -  F5 -  -  -  | F5 -  -  -  A5 -  D6 -  | D6 -  -  -  -  -  -  .
        Eb6 - -  -  Bb5 - G5 -  | F5 -  -  -  A5 -  C6 -  | Bb5 - -  -  G5 -  D5 -  | C5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Over the closing F chords, the Eb6 adds a seventh that falls to D6.
    /// </summary>
    const string Parade = """
        Bb5 - -  F5 D5 -  F5 Bb5 | G5 - -  Eb5 Bb4 - Eb5 G5 | A5 - -  F5 C5 -  F5 A5 | Bb5 - -  -  D6 -  -  -
        D6 -  C6 Bb5 G5 - Bb5 D6 | Eb6 - D6 C6 Bb5 - G5 -  | A5 -  -  C6 -  -  Eb6 - | D6 -  -  -  C6 -  .  .
        """;

    /// <summary>
    /// Two bars at different speeds: eight steps in the first, sixteen in the second.
    /// </summary>
    const string Roll = "x.ox.ox.|x.ox.oxoooxoxxx.";

    public static Song Compose()
    {
        var horn = new Track(Instruments.Brass, -3, Pan: -0.1, Room: 0.35);
        var lead = new Track(Instruments.Lead, -2.5, Pan: 0.15, Room: 0.3);
        var flute = new Track(Instruments.Flute, 0, Room: 0.45);
        var bells = new Track(Instruments.Glockenspiel, 0.5, Pan: 0.45, Room: 0.4);
        // Brass again, but 7.5 below the horn and further left, so the chords stay behind the
        // tune.
        var stabs = new Track(Instruments.Brass, -10.5, Pan: -0.45, Room: 0.3);
        var strings = new Track(Instruments.Strings, -12.5, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.Tuba, -6, Room: 0.15);
        var timpani = new Track(Instruments.Timpani, -7, Room: 0.3);
        var kick = Track.Drum(Drums.Kick, -11);
        var snare = Track.Drum(Drums.Snare, -12.5, room: 0.25);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3);
        var cymbals = Track.Drum(Drums.OpenHat, -2, pan: -0.2, room: 0.3);

        var song = new Song(beatsPerMinute: 132);
        // The horn takes the tune an octave below the flute, so its opening F5 sounds as F4.
        song.Section("Bb F Gm Eb Bb F Eb F")
            .Melody(horn, Fanfare, octaves: -1)
            .Melody(flute, Fanfare)
            .Figure(stabs, "D3", ". x . x . x . x")
            .Figure(bass, "Bb1", "1 . 5 . 1 . 5 .")
            .Beat(kick, "x...x...")
            .Beat(snare, Roll)
            .Beat(cymbals, ".x.x")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        song.Section("Gm D Eb Bb Cm F Bb F")
            .Melody(lead, Crowd)
            .Melody(bells, Crowd, octaves: 1)
            .Figure(strings, "D3", "x")
            .Figure(stabs, "D3", ". x . x . x . x")
            .Figure(bass, "G1", "1 . 5 . 8 . 5 .")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xoxox")
            .Beat(cymbals, ".x.x");
        song.Section("Eb F Dm Gm Eb F Gm F")
            .Melody(flute, Corps)
            .Figure(timpani, "F2", "1 . . . 5 . . .")
            .Figure(strings, "Bb2", "x")
            .Figure(bass, "D2", "1 - - - - - - -")
            .Beat(snare, "x.ox.ox.x.oxooxo");
        // The crash pattern has four bars against eight chords, so it comes round twice, where the
        // opening section spells out all eight for a single crash.
        song.Section("Bb Eb F Bb Gm Eb F F")
            .Melody(horn, Parade, octaves: -1)
            .Melody(lead, Parade)
            .Figure(strings, "D3", EndingOn("x", "x - - ."))
            .Figure(timpani, "F2", "1 . 5 . 1 . 5 .")
            .Figure(bass, "Bb1", EndingOn("1 8 5 8 1 8 5 8", "1 8 5 8 1 . . ."))
            .Beat(kick, "xxxx")
            .Beat(snare, Roll)
            .Beat(cymbals, ".x.x")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
