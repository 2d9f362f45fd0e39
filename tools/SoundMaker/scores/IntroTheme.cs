/*
 * Composes a 120-beat-a-minute march whose outer sections begin with the same four bars. Call
 * holds those bars, and OpenCall and ClosingCall each add four of their own, so an edit to Call
 * changes both sections. Compose makes the tracks and opens three sections of eight chords, adding
 * the bells, kick, cymbals and crash only as the music grows.
 */
namespace Tornelo.SoundMaker;

/// <summary>The hero's march in D minor: the call, its turn to the major, and the call with everyone.</summary>
public static class IntroTheme
{
    /// <summary>
    /// Both outer sections start with the chords D minor, Bb, F and C, and that is what lets them
    /// share these bars. The empty line leaves a line break at the end, which keeps the last dot
    /// apart from the D5 that each continuation starts with.
    /// </summary>
    const string Call = """
        D4 -  -  A4 A4 -  -  -  | Bb4 - A4 G4 F4 -  D4 -  | F4 -  -  C5 C5 -  -  -  | E5 -  D5 C5 G4 -  -  .

        """;

    const string OpenCall = Call + """
        D5 -  -  A4 F5 -  E5 D5 | D5 -  -  Bb4 F4 - Bb4 - | G4 -  Bb4 - D5 -  E5 D5 | C#5 - -  -  A4 -  -  .
        """;

    /// <summary>
    /// The last note is C#4, a half-step under the D4 that opens Call, so the ending leans back to
    /// the beginning.
    /// </summary>
    const string ClosingCall = Call + """
        D5 -  -  Bb4 G5 - F5 E5 | F5 -  -  D5 Bb4 - D5 -  | E5 -  -  D5 C#5 - A4 -  | E4 -  -  -  A3 -  C#4 .
        """;

    /// <summary>
    /// Bars 3 and 4 repeat the rhythm of bars 1 and 2 over new chords: D5 F5 Bb5 A5 over Bb becomes
    /// C5 F5 A5 G5 over F.
    /// </summary>
    const string Hope = """
        D5 -  F5 -  Bb5 - -  A5 | G5 -  -  E5 C5 -  -  -  | C5 -  F5 -  A5 -  -  G5 | F5 -  -  E5 D5 -  -  -
        Bb4 - D5 -  G5 -  A5 Bb5 | A5 -  -  F5 D5 -  F5 - | F5 -  -  G5 F5 -  D5 -  | E5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Two bars of sixteen characters that agree for the first ten; the second then fills in,
    /// ooxooo where the first has ..o.o. and more space.
    /// </summary>
    const string March = "x...o.oox...o.o.|x...o.oox.ooxooo";
    const string Ostinato = "1 1 5 1 8 1 5 3";
    const string Tread = "1 - . 1 1 - 5 -";

    public static Song Compose()
    {
        var horn = new Track(Instruments.Brass, -0.5, Pan: -0.1, Room: 0.45);
        var flute = new Track(Instruments.Flute, -4, Pan: 0.15, Room: 0.45);
        var bells = new Track(Instruments.Glockenspiel, -4, Pan: 0.4, Room: 0.5);
        var triangle = Track.Drum(Drums.Triangle, -8, pan: 0.35, room: 0.4);
        var harp = new Track(Instruments.Harp, -6.5, Pan: 0.45, Room: 0.4);
        var strings = new Track(Instruments.Strings, -8.5, Pan: -0.4, Room: 0.6);
        var bass = new Track(Instruments.RoundBass, -7);
        var timpani = new Track(Instruments.Timpani, -5, Room: 0.35);
        var kick = Track.Drum(Drums.Kick, -8.5);
        var snare = Track.Drum(Drums.Snare, -12.5, pan: 0.2, room: 0.4);
        var cymbals = Track.Drum(Drums.OpenHat, -12, pan: -0.25, room: 0.4);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3, room: 0.2);

        var song = new Song(beatsPerMinute: 120);
        song.Section("Dm Bb F C Dm Bb Gm A")
            .Melody(horn, OpenCall)
            .Figure(harp, "F3", Ostinato)
            .Figure(strings, "F3", "x")
            .Figure(bass, "D2", Tread)
            .Figure(timpani, "F2", "1 . . . | . . 1 5")
            .Beat(snare, March)
            .Beat(triangle, "x|.|.|.");
        // The harp has twelve notes to the bar against the melody's eight steps, so three of its
        // notes take the time of two steps. The snare keeps to beats two and four for three bars
        // and breaks into a sixteen-character fill in the fourth.
        song.Section("Bb C F Dm Gm Dm Bb A")
            .Melody(flute, Hope)
            .Figure(harp, "F3", "1 5 8 10 8 5 1 5 8 12 10 8")
            .Figure(strings, "A3", "x")
            .Figure(bass, "D2", "1 - 5 8")
            .Beat(kick, "x..ox...")
            .Beat(triangle, "x.x.")
            .Beat(snare, ".o.o|.o.o|.o.o|o...o.o.ooooxoxx");
        // The bells double the horn an octave up, D4 becoming D5. Kick and cymbals share the
        // pattern .x.x and land together on beats two and four, while the timpani takes beat one.
        song.Section("Dm Bb F C Gm Bb A A")
            .Melody(horn, ClosingCall)
            .Melody(bells, ClosingCall, octaves: 1)
            .Figure(harp, "F3", Ostinato)
            .Figure(strings, "A3", "x")
            .Figure(bass, "D2", Tread)
            .Figure(timpani, "F2", "1 . . . | 1 . 5 .")
            .Beat(kick, ".x.x")
            .Beat(cymbals, ".x.x")
            .Beat(snare, March)
            .Beat(triangle, "x.x.")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
