/*
 * Composes a 120-beat-a-minute song in F from four eight-bar melodies. Compose makes the tracks
 * once and passes them to the sections in turn, so an instrument keeps its place and room
 * throughout while its part changes. The horn, for one, has a melody in three of the four sections
 * and is absent from the Hall. Patterns for the accompaniment stand inside the chains, next to the
 * chords they go with.
 */
namespace Tornelo.SoundMaker;

/// <summary>The royal castle in F: the herald's fanfare, a courtly answer, a dance in the hall, the coronation.</summary>
public static class CastleTheme
{
    /// <summary>
    /// The second pair of bars repeats the rhythm of the first pair over new chords: C5 F5 A5 C6
    /// over F turns into D5 F5 A5 D6 over D minor, and C6 G5 E5 C5 into D6 Bb5 F5 D5.
    /// </summary>
    const string Herald = """
        C5 -  F5 -  -  A5 C6 -  | C6 -  -  G5 E5 -  C5 -  | D5 -  F5 -  -  A5 D6 -  | D6 -  -  Bb5 F5 - D5 -
        C5 -  F5 A5 C6 -  A5 -  | Bb5 - -  G5 D5 -  G5 Bb5 | C6 - Bb5 A5 G5 - E5 G5 | C6 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Bars 3, 5 and 6 share one shape, the third, fifth and root of the chord and then three steps
    /// down: D5 F5 Bb5 over Bb, Bb4 D5 G5 over G minor, E5 G5 C6 over C. The C#5 in bar 2 is the
    /// third of the A major chord there.
    /// </summary>
    const string Court = """
        F5 -  E5 D5 A4 -  D5 F5 | E5 -  C#5 - A4 -  -  .  | D5 -  F5 Bb5 - A5 G5 F5 | A5 -  -  -  C5 -  -  .
        Bb4 - D5 G5 -  F5 E5 D5 | E5 -  G5 C6 -  Bb5 A5 G5 | A5 - G5 F5 C5 -  F5 A5 | F5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Made of chord tones alone, so a chord swapped in its section would clash at once. Bars 1 to
    /// 3 dip and come back, as in F5 D5 Bb4 D5 F5, and bars 5 to 7 turn the arch over.
    /// </summary>
    const string Hall = """
        F5 -  D5 -  Bb4 - D5 F5 | G5 -  E5 -  C5 -  E5 G5 | A5 -  E5 -  C5 -  E5 A5 | F5 -  -  -  D5 -  -  -
        G5 -  Bb5 - D6 -  Bb5 G5 | E5 - G5 -  C6 -  G5 E5 | F5 -  A5 -  C6 -  A5 F5 | C5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Bar 2 is the Herald's fourth bar note for note, again over Bb. The E6 in bar 7 is the
    /// highest written note of the four melodies.
    /// </summary>
    const string Crown = """
        F5 -  -  C5 F5 A5 C6 -  | D6 -  -  Bb5 F5 - D5 -  | G5 -  -  D5 G5 Bb5 D6 - | C6 -  -  -  E5 -  G5 -
        A5 -  C6 A5 -  F5 A5 C6 | D6 -  -  -  Bb5 - F5 -  | E5 -  G5 -  C6 -  E6 -  | C6 -  -  -  A5 -  .  .
        """;

    public static Song Compose()
    {
        var horn = new Track(Instruments.Brass, -0.5, Pan: -0.1, Room: 0.4);
        var lead = new Track(Instruments.Lead, -1, Pan: 0.15, Room: 0.35);
        var flute = new Track(Instruments.Flute, -1.5, Pan: 0.1, Room: 0.45);
        var harpsichord = new Track(Instruments.Harpsichord, -6.5, Pan: -0.4, Room: 0.3);
        var strings = new Track(Instruments.Violins, -10, Pan: 0.35, Room: 0.5);
        var organ = new Track(Instruments.Organ, -8, Pan: -0.2, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, -4.5);
        var timpani = new Track(Instruments.Timpani, -4.5, Room: 0.35);
        var kick = Track.Drum(Drums.Kick, -14.5);
        var snare = Track.Drum(Drums.Snare, -14, room: 0.3);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3);
        var tambourine = Track.Drum(Drums.Tambourine, -9, pan: 0.4, room: 0.3);

        var song = new Song(beatsPerMinute: 120);
        // The horn is an octave under the flute, so the fanfare's first C5 is C4 and C5 together.
        song.Section("F C Dm Bb F Gm C C")
            .Melody(horn, Herald, octaves: -1)
            .Melody(flute, Herald)
            .Figure(timpani, "F2", "1 . . . 5 . 1 .")
            .Figure(strings, "A3", "x")
            .Figure(bass, "F2", "1 . 5 . 8 . 5 .")
            .Beat(kick, "x...x...")
            .Beat(snare, "..x...x.|..x.x.xo")
            .Beat(tambourine, ".x.x")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        song.Section("Dm A Bb F Gm C F F")
            .Melody(lead, Court)
            .Melody(horn, Court, octaves: -1)
            .Figure(harpsichord, "F3", "1 5 8 5 10 5 8 5")
            .Figure(organ, "A3", "x")
            .Figure(bass, "D2", "1 . 5 . 1 . 5 .")
            .Beat(kick, "x...x...")
            .Beat(snare, "..x...x.");
        // The harpsichord leaves its broken chords for hits on steps 2, 4, 6 and 8, between the
        // beats, while bass and kick mark step 1.
        song.Section("Bb C Am Dm Gm C F F")
            .Melody(flute, Hall)
            .Figure(harpsichord, "F3", ". x . x . x . x")
            .Figure(bass, "D2", "1 . . 5 1 . . .")
            .Beat(kick, "x.....x.")
            .Beat(snare, "...x...x")
            .Beat(tambourine, "x.oxx.ox");
        // The bass has a note on all eight steps, where the first section's 1 . 5 . 8 . 5 . has
        // four, and the kick goes from two hits a bar to four.
        song.Section("F Bb Gm C F Bb C F")
            .Melody(horn, Crown, octaves: -1)
            .Melody(lead, Crown)
            .Figure(strings, "A3", "x")
            .Figure(timpani, "F2", "1 . 5 . 1 . 5 5")
            .Figure(bass, "F2", "1 8 5 8 1 8 5 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xoxoxxxxx")
            .Beat(tambourine, ".x.x")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
