/*
 * Builds a song at 144 beats a minute from four melodies of eight bars and the chords written
 * beside them. Compose creates one set of tracks and layers them section by section, with horn and
 * choir passing between melody and accompaniment. The class keeps no state, so two calls give two
 * separate songs. Section order matters to the music: the third thins the drums out, and the
 * fourth brings kick and snare back.
 */
namespace Tornelo.SoundMaker;

/// <summary>The last stand in D minor: the whole orchestra on the march, the choir, the calm before, the charge.</summary>
public static class FinalTheme
{
    /// <summary>
    /// A half-step climb ties bars 3 to 5 together: C6 ends the third, C#6 opens the fourth over A,
    /// and D6 opens the fifth as D minor returns.
    /// </summary>
    const string Vow = """
        D5 -  -  -  A5 -  -  -  | F5 -  -  D5 Bb4 - -  -  | C5 -  E5 -  G5 -  C6 -  | C#6 - -  -  A5 -  -  -
        D6 -  -  -  C6 -  A5 -  | Bb5 - -  -  F5 -  D5 -  | G5 -  Bb5 - D6 -  G5 -  | A5 -  -  -  -  -  .  .
        """;

    const string Rally = """
        D5 -  G5 A5 Bb5 - A5 G5 | F5 -  -  -  D5 -  A4 -  | Eb5 - G5 Bb5 Eb6 - D6 C6 | D6 - -  -  Bb5 - F5 -
        G5 -  Bb5 - D6 -  C6 Bb5 | A5 - -  -  F5 -  D5 -  | E5 -  A5 -  C#6 - E6 -  | C#6 - -  -  A5 -  -  .
        """;

    /// <summary>
    /// The first four bars have one note each, F5 G5 A5 D6, and the next three have two, the second
    /// arriving on step 7.
    /// </summary>
    const string Calm = """
        F5 -  -  -  -  -  -  -  | G5 -  -  -  -  -  -  -  | A5 -  -  -  -  -  -  -  | D6 -  -  -  -  -  -  -
        D6 -  -  -  -  -  Bb5 - | C6 -  -  -  -  -  E5 -  | E5 -  -  -  -  -  C#5 - | A4 -  -  -  -  -  -  .
        """;

    /// <summary>
    /// Bars 1 to 3 take one shape down with the chords D minor, C and Bb: fifth, root, fifth,
    /// third, root, third. That gives A5 D6 A5 F5 D5 F5, then G5 C6 G5 E5 C5 E5, then F5 Bb5 F5 D5
    /// Bb4 D5. Bar 4 breaks it and climbs to E6.
    /// </summary>
    const string Charge = """
        A5 -  D6 -  A5 F5 D5 F5 | G5 -  C6 -  G5 E5 C5 E5 | F5 -  Bb5 - F5 D5 Bb4 D5 | E5 - A5 -  C#6 - E6 -
        D6 -  C6 -  A5 -  F5 -  | E5 -  G5 -  C6 -  E6 -  | D6 -  Bb5 - F5 -  D5 -  | C#5 - -  -  E5 -  A5 .
        """;

    /// <summary>
    /// Eight steps grouped as three, three and two: 1 1 8, 1 1 8, 1 5.
    /// </summary>
    const string Drive = "1 1 8 1 1 8 1 5";

    public static Song Compose()
    {
        var horn = new Track(Instruments.Brass, -3.5, Pan: -0.1, Room: 0.35);
        var lead = new Track(Instruments.Lead, -5.5, Pan: 0.15, Room: 0.3);
        var choir = new Track(Instruments.Choir, -8.5, Pan: -0.25, Room: 0.6);
        var strings = new Track(Instruments.Strings, -11.5, Pan: 0.35, Room: 0.5);
        var runs = new Track(Instruments.Violins, -7, Pan: 0.5, Room: 0.35);
        var bass = new Track(Instruments.GrowlBass, -7);
        var timpani = new Track(Instruments.Timpani, -3.5, Room: 0.35);
        var kick = Track.Drum(Drums.Kick, -6);
        var snare = Track.Drum(Drums.Snare, -2, room: 0.25);
        var tom = Track.Drum(Drums.Tom, -9, pan: -0.2, room: 0.25);
        // Called hat, but it is the ride cymbal, so a change made here alters the ride sound in
        // all four sections.
        var hat = Track.Drum(Drums.Ride, -8.5, pan: 0.35, room: 0.2);
        var gong = Track.Drum(Drums.Gong, -10.5, pan: -0.2, room: 0.4);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3);

        var song = new Song(beatsPerMinute: 144);
        song.Section("Dm Bb C A Dm Bb Gm A")
            .Melody(horn, Vow, octaves: -1)
            .Melody(choir, Vow)
            .Figure(runs, "D4", "8 5 3 5 8 5 3 5")
            .Figure(bass, "D2", Drive)
            .Beat(kick, "x..xx...")
            .Beat(snare, "..x...x.|..x..oxx")
            .Beat(hat, "xoxoxoxo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // The horn turns to accompaniment, with hits on steps 1, 4 and 7, where the bass groups in
        // Drive begin.
        song.Section("Gm Dm Eb Bb Gm Dm A A")
            .Melody(lead, Rally)
            .Figure(strings, "D3", "x")
            .Figure(horn, "D3", "x . . x . . x .")
            .Figure(bass, "D2", Drive)
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xooxx")
            .Beat(hat, "oxoxoxox");
        // The tom is blank for seven bars and fills only the last, x.x.xxxx, to lead into the
        // charge. The gong string also spells out eight bars, which keeps its hit to the first
        // one.
        song.Section("Bb C Dm Dm Bb C A A")
            .Melody(choir, Calm)
            .Melody(horn, Calm, octaves: -1)
            .Figure(timpani, "D2", "1 . . . . . . .|1 . . . 1 . 1 1")
            .Figure(strings, "F3", "x")
            .Figure(bass, "D2", "1 - - - - - - -")
            .Beat(tom, ".|.|.|.|.|.|.|x.x.xxxx")
            .Beat(hat, "x.o.")
            .Beat(gong, "x|.|.|.|.|.|.|.");
        // Choir and bass each pass EndingOn a second pattern that finishes on dots. For the bass,
        // 1 8 1 8 1 8 1 8 becomes 1 8 1 8 1 and three dots, which clears the final steps of the
        // section.
        song.Section("Dm C Bb A Dm C Bb A")
            .Melody(lead, Charge)
            .Melody(horn, Charge, octaves: -1)
            .Figure(choir, "D3", EndingOn("x", "x - - ."))
            .Figure(timpani, "D2", "1 . 5 . 1 . 5 .")
            .Figure(bass, "D2", EndingOn("1 8 1 8 1 8 1 8", "1 8 1 8 1 . . ."))
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.x.xoxxxxx")
            .Beat(hat, "xoxoxoxo")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
