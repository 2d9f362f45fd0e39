/*
 * Writes out one song of four sections as data: the constants hold tunes of eight bars with eight
 * slots each, plus the rhythms that two or more sections share. Compose makes the tracks, sets the
 * tempo, then lays tunes, figures and beats over one line of eight chords after another. A tune
 * bar belongs to the chord at the same place, so change the two together.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The boss fights of the middle chapters, in E minor and faster than the first: a riff with its teeth bared,
/// the reply high above it, a build on the timpani, and everything at once, driven by war drums and a gong.
/// </summary>
public static class SiegeTheme
{
    const string Teeth = """
        E5 .  E5 G5 -  E5 B5 -  | A5 -  G5 -  F#5 - E5 .  | E5 .  E5 G5 -  C6 -  B5 | F#5 - -  -  D#5 - B4 .
        E5 .  E5 G5 -  B5 E6 -  | D6 -  B5 -  G5 -  E5 .  | C6 -  B5 A5 -  E5 C5 -  | B4 -  D#5 - F#5 - B5 .
        """;

    /// <summary>
    /// The first row strikes slots 1, 4 and 7 of its bars, and the stabs' "x . . x . . x ." strikes
    /// the same three. Moving one without the other breaks up the shared accents.
    /// </summary>
    const string Above = """
        A5 -  -  C6 -  -  E6 -  | D6 -  -  B5 -  -  G5 -  | C6 -  -  E6 -  -  G5 -  | F#5 - -  A5 -  -  D6 -
        E6 -  D6 C6 -  A5 E5 -  | G5 -  F#5 E5 - B4 E5 -  | F#5 - D#5 B4 - D#5 F#5 - | B5 - -  -  A5 -  F#5 -
        """;

    const string Build = """
        G5 -  -  -  -  -  E5 -  | F#5 - -  -  -  -  A5 -  | B5 -  -  -  -  -  -  -  | E5 -  -  -  G5 -  B5 -
        C6 -  -  -  -  -  G5 -  | A5 -  -  -  -  -  D6 -  | D#6 - -  -  -  -  B5 -  | F#5 - -  -  D#5 - B4 .
        """;

    /// <summary>
    /// Bars one to three are one shape that steps down with the chords, as fifth, root, fifth,
    /// third, root, third: B E B G E G over Em, then A D A F# D F# over D.
    /// </summary>
    const string AllIn = """
        B5 -  E6 -  B5 G5 E5 G5 | A5 -  D6 -  A5 F#5 D5 F#5 | G5 - C6 -  G5 E5 C5 E5 | F#5 - B5 - D#6 - B5 -
        E6 -  D6 -  B5 -  G5 -  | F#5 - A5 -  D6 -  A5 -  | E5 -  G5 -  C6 -  E6 -  | D#6 - -  -  B5 -  .  .
        """;

    const string Gallop = "1 1 8 1 1 8 1 5";
    /// <summary>
    /// Bars may differ in fineness: three have four steps and the last has sixteen. Its x marks,
    /// after 4 and 12 of 16 steps, still fall a quarter and three quarters through the bar, as in
    /// ".x.x"; the rest is a fill.
    /// </summary>
    const string Backbeat = ".x.x|.x.x|.x.x|....x.....o.x.xo";

    public static Song Compose()
    {
        var brass = new Track(Instruments.Brass, 2, Pan: -0.1, Room: 0.3);
        var lead = new Track(Instruments.Lead, -2, Pan: 0.15, Room: 0.3);
        // A second brass track, because level and place belong to the track: the chords can sit
        // lower and further left than the tune.
        var stabs = new Track(Instruments.Brass, -10.5, Pan: -0.45, Room: 0.3);
        var runs = new Track(Instruments.Pluck, -7.5, Pan: 0.5, Room: 0.25);
        var strings = new Track(Instruments.Strings, -11, Pan: -0.3, Room: 0.5);
        var bass = new Track(Instruments.GrowlBass, -6.5);
        var timpani = new Track(Instruments.Timpani, -5.5, Room: 0.3);
        var kick = Track.Drum(Drums.Kick, -3.5);
        var snare = Track.Drum(Drums.Snare, -13, room: 0.25);
        var taiko = Track.Drum(Drums.Taiko, -3.5, pan: 0.2, room: 0.3);
        var gong = Track.Drum(Drums.Gong, -9.5, pan: -0.2, room: 0.4);
        var hat = Track.Drum(Drums.Tambourine, -8, pan: 0.35, room: 0.2);
        var crash = Track.Drum(Drums.Crash, -16.5, pan: -0.3);

        var song = new Song(beatsPerMinute: 156);
        song.Section("Em Em C B Em Em Am B")
            .Melody(brass, Teeth, octaves: -1)
            .Figure(runs, "E4", "8 5 3 5 8 5 3 5")
            .Figure(bass, "E2", Gallop)
            .Beat(kick, "x..xx...")
            .Beat(taiko, "x...|x...|x...|x.xx")
            .Beat(snare, Backbeat)
            .Beat(hat, "xoxoxoxo");
        song.Section("Am Em C D Am Em B B")
            .Melody(lead, Above)
            .Figure(stabs, "E3", "x . . x . . x .")
            .Figure(strings, "E3", "x")
            .Figure(bass, "E2", "1 8 1 8 1 8 1 8")
            .Beat(kick, "xxxx")
            .Beat(snare, Backbeat)
            .Beat(hat, "o.xoo.xoo.xoo.xo")
            .Beat(crash, "x|.|.|.");
        // Kick and snare pause here. Timpani and taiko meet on slots 1, 4 and 7, and the taiko's
        // fourth bar crowds its end to push onward.
        song.Section("C D Em Em C D B B")
            .Melody(strings, Build)
            .Melody(lead, Build)
            .Figure(timpani, "E2", "1 . . 1 . . 5 .")
            .Figure(runs, "E3", "1 5 8 10 12 10 8 5 1 5 8 10 12 10 8 5")
            .Figure(bass, "C2", "1 - - - - - 1 1")
            .Beat(taiko, "x..x..x.|x..x..x.|x..x..x.|x..x.xxx")
            .Beat(gong, "x|.|.|.|.|.|.|.")
            .Beat(hat, "xoxo");
        song.Section("Em D C B Em D C B")
            .Melody(lead, AllIn)
            .Melody(brass, AllIn, octaves: -1)
            .Figure(strings, "E3", "x")
            .Figure(bass, "E2", Gallop)
            .Beat(kick, "xxxx")
            .Beat(snare, Backbeat)
            .Beat(hat, "oxoxoxox")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
