/*
 * Composes a slower song from four tunes of eight bars, one for each section. Compose declares the
 * tracks once and reuses them, so a track keeps its level, place and room while its part changes.
 * The sections go into the song in playing order, and the last one has patterns that thin out at
 * its close.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The mountain in E minor: a celesta and sleigh bells in the cold air, voices over the ridge, and a run for the
/// summit.
/// </summary>
public static class SnowTheme
{
    /// <summary>
    /// Bars one to three fall through their chord in one rhythm: B G E B over Em, C G E C over C, D
    /// B G D over G.
    /// </summary>
    const string Frost = """
        B5 -  -  G5 E5 -  B4 -  | C6 -  -  G5 E5 -  C5 -  | D6 -  -  B5 G5 -  D5 -  | F#5 - -  -  A5 -  -  -
        B5 -  -  E6 D6 -  B5 -  | C6 -  B5 A5 G5 -  E5 -  | A5 -  -  C6 E6 -  C6 A5 | D#6 - -  -  B5 -  -  .
        """;

    /// <summary>
    /// Bar three has D over Bm, while bars seven and eight have D# over B. The two chords differ in
    /// just that note, so swapping one for the other in the section calls for a new melody note.
    /// </summary>
    const string Ridge = """
        E5 -  -  -  G5 -  -  -  | F#5 - -  -  A5 -  D6 -  | D6 -  -  -  B5 -  F#5 - | G5 -  -  -  -  -  E5 -
        E5 -  G5 -  C6 -  -  -  | D6 -  C6 -  A5 -  F#5 - | D#5 - F#5 - B5 -  -  -  | A5 -  -  -  F#5 - D#5 -
        """;

    const string Drift = """
        E5 -  A5 -  C6 -  B5 A5 | G5 -  -  -  B4 -  E5 -  | A5 -  C6 -  E6 -  D6 C6 | B5 -  -  -  D#5 - F#5 -
        C6 -  B5 -  A5 -  E5 -  | G5 -  F#5 - E5 -  B4 -  | C5 -  E5 -  G5 -  C6 -  | B5 -  -  -  -  -  .  .
        """;

    const string Summit = """
        E6 -  D6 -  B5 -  G5 -  | F#5 - A5 -  D6 -  A5 -  | E6 -  -  -  C6 -  G5 -  | D#6 - -  -  B5 -  F#5 -
        G5 -  B5 -  E6 -  B5 -  | A5 -  F#5 - D5 -  F#5 A5 | G5 -  E5 -  C5 -  E5 G5 | F#5 - -  -  D#5 - .  .
        """;

    public static Song Compose()
    {
        var celesta = new Track(Instruments.Celesta, 1.5, Pan: 0.15, Room: 0.55);
        var flute = new Track(Instruments.Flute, -1, Pan: -0.1, Room: 0.5);
        var lead = new Track(Instruments.Lead, -5, Pan: 0.1, Room: 0.4);
        var choir = new Track(Instruments.Choir, -8, Pan: -0.3, Room: 0.6);
        var strings = new Track(Instruments.Strings, -10.5, Pan: 0.35, Room: 0.55);
        var harp = new Track(Instruments.Harp, -12.5, Pan: -0.45, Room: 0.35);
        var glockenspiel = new Track(Instruments.Glockenspiel, -4, Pan: 0.4, Room: 0.6);
        var bass = new Track(Instruments.RoundBass, -12.5);
        var kick = Track.Drum(Drums.Kick, -9);
        var snare = Track.Drum(Drums.Snare, -13.5, room: 0.35);
        var hat = Track.Drum(Drums.Hat, -21, pan: 0.35);
        var sleighBells = Track.Drum(Drums.SleighBells, -8.5, pan: -0.4, room: 0.3);
        var triangle = Track.Drum(Drums.Triangle, -13, pan: 0.3, room: 0.4);
        var crash = Track.Drum(Drums.Crash, -18, pan: -0.3);

        // The tempo is given once and no section passes its own, so all four share it: a beat
        // lasts 60 / 100 = 0.6 seconds.
        var song = new Song(beatsPerMinute: 100);
        // The celesta sounds an octave above the written notes, so B5 becomes B6. The chain's
        // result is dropped: the song itself has to collect the section.
        song.Section("Em C G D Em C Am B")
            .Melody(celesta, Frost, octaves: 1)
            .Figure(harp, "E3", "1 5 8 10 12 10 8 5")
            .Figure(bass, "E2", "1 - - 1 - - 5 -")
            .Beat(kick, "x.......|x.....x.")
            .Beat(sleighBells, "oxoxoxox")
            .Beat(triangle, "x|.|.|.");
        song.Section("C D Bm Em C D B B")
            .Melody(flute, Ridge)
            .Figure(choir, "B3", "x")
            .Figure(harp, "E3", "1 5 8 5 1 5 8 5")
            .Figure(bass, "C2", "1 - - 1 - - 5 -")
            .Beat(kick, "x...x...")
            .Beat(snare, "..x...x.|..x..oxo")
            .Beat(sleighBells, "xoxoxoxo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // The harp's eight-step run from the first section is written twice in the bar, which
        // doubles its pace; written once, it would move as slowly as before.
        song.Section("Am Em Am B Am Em C B")
            .Melody(celesta, Drift)
            .Melody(glockenspiel, Drift, octaves: 1)
            .Figure(harp, "E3", "1 5 8 10 12 10 8 5 1 5 8 10 12 10 8 5")
            .Figure(strings, "A3", "x")
            .Figure(bass, "E2", "1 - - - - - - -")
            .Beat(kick, "x.......")
            .Beat(triangle, "x.|..|x.|..");
        // The closing patterns match the tune's last bar. "x - - ." has its dot in the last
        // quarter, just where Summit has dots in slots 7 and 8, while the bass has dots from slot
        // 6.
        song.Section("Em D C B Em D C B")
            .Melody(lead, Summit, octaves: -1)
            .Melody(celesta, Summit)
            .Figure(choir, "B3", EndingOn("x", "x - - ."))
            .Figure(strings, "E3", EndingOn("x", "x - - ."))
            .Figure(bass, "B1", EndingOn("1 8 1 8 1 8 5 8", "1 8 1 8 1 . . ."))
            .Beat(kick, "x...x...|x...x.x.")
            .Beat(snare, "..x...x.|..x.ooxx")
            .Beat(sleighBells, "xoxoxoxo")
            .Beat(triangle, "x|.|.|.")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
