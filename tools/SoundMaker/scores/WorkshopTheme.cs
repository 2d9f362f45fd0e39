/*
 * Assembles a work song in four sections, with the tune passing between horn, flute, bells and
 * lead. Compose sets up the tracks, then adds the sections to one song in order and returns it.
 * Doubling is done by giving the same tune to several tracks, some an octave down, so an edit to a
 * tune reaches all of them.
 */
namespace Tornelo.SoundMaker;

/// <summary>The foundry in D dorian: hammer blows on the off-beats, a brass work song, bells answering it.</summary>
public static class WorkshopTheme
{
    /// <summary>
    /// B natural in bars three and eight is the third of the G chord and gives the dorian colour.
    /// The later sections use a Bb chord and write Bb instead.
    /// </summary>
    const string WorkSong = """
        D5 .  D5 F5 -  E5 D5 C5 | E5 .  E5 G5 -  F5 E5 D5 | B4 -  D5 -  G5 -  F5 E5 | D5 -  -  -  A4 .  .  .
        F5 .  F5 A5 -  G5 F5 E5 | A5 -  C6 A5 -  G5 F5 -  | G5 -  E5 C5 -  D5 E5 G5 | D5 -  -  -  B4 -  .  .
        """;

    /// <summary>
    /// Bar four has C over Am, and bar eight C# over A major. The raised note leads back to the D
    /// minor that opens the next section.
    /// </summary>
    const string Answer = """
        D5 -  F5 -  Bb5 - A5 G5 | E5 -  G5 -  C6 -  Bb5 A5 | F5 -  -  A5 -  -  D6 -  | C6 -  A5 -  E5 -  .  .
        F5 -  Bb5 - D6 -  C6 Bb5 | G5 - C6 -  E6 -  D6 C6 | A5 -  -  F5 -  -  C5 -  | C#5 - E5 -  A5 -  -  .
        """;

    const string Embers = """
        A4 -  -  -  -  -  D5 -  | F5 -  -  -  E5 -  D5 -  | D5 -  -  -  F5 -  Bb4 - | C5 -  -  -  E5 -  G5 -
        A5 -  -  -  -  -  F5 -  | D5 -  -  -  E5 -  F5 -  | F5 -  -  -  D5 -  Bb4 - | C#5 - -  -  E5 -  A4 -
        """;

    const string Pour = """
        D6 -  C6 -  A5 -  F5 -  | E5 -  G5 -  C6 -  E6 -  | D6 -  Bb5 - F5 -  D5 -  | C#6 - -  -  A5 -  -  -
        F5 -  A5 -  D6 -  A5 -  | G5 -  E5 -  C5 -  E5 G5 | F5 -  D5 -  Bb4 - D5 F5 | E5 -  -  -  C#5 - .  .
        """;

    /// <summary>
    /// Two bars long. The blows after 2 and 6 of 8 steps coincide with the snare's main strokes,
    /// written "..x...x." in one section and ".x.x" in another.
    /// </summary>
    const string Hammers = "..x...x.|..x..xx.";
    /// <summary>
    /// The notes on slots 1, 3, 4, 6 and 7 fall together with the work song's opening rhythm, and
    /// both leave slot 2 empty.
    /// </summary>
    const string Tread = "1 . 1 8 . 1 5 .";

    public static Song Compose()
    {
        var horn = new Track(Instruments.Brass, -1.5, Pan: -0.1, Room: 0.3);
        var bells = new Track(Instruments.Bell, -10, Pan: 0.3, Room: 0.45);
        var ride = Track.Drum(Drums.Ride, -10.5, pan: 0.35, room: 0.2);
        var flute = new Track(Instruments.Flute, -3, Pan: 0.1, Room: 0.45);
        var lead = new Track(Instruments.Lead, -2.5, Pan: 0.15, Room: 0.3);
        var pluck = new Track(Instruments.Pluck, -9, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -7, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, -6.5);
        var anvil = Track.Drum(Drums.Anvil, -6, pan: 0.45, room: 0.35);
        var kick = Track.Drum(Drums.Kick, -6.5);
        var snare = Track.Drum(Drums.Snare, -14, room: 0.25);
        var tom = Track.Drum(Drums.Tom, -9, pan: -0.2, room: 0.2);
        var shaker = Track.Drum(Drums.Shaker, -15, pan: -0.4);
        var crash = Track.Drum(Drums.Crash, -17, pan: -0.3);

        var song = new Song(beatsPerMinute: 116);
        song.Section("Dm C G Dm Dm F C G")
            .Melody(horn, WorkSong, octaves: -1)
            .Melody(flute, WorkSong)
            .Figure(pluck, "A3", ". x . x . x . x")
            .Figure(bass, "D2", Tread)
            .Beat(kick, "x...x...|x...x.x.")
            .Beat(snare, "..x...x.|..x...xo")
            .Beat(ride, "xoxoxoxo")
            .Beat(anvil, Hammers);
        // Bells and flute play the tune as written, and the lead doubles it an octave lower, so D5
        // sounds as D4.
        song.Section("Bb C Dm Am Bb C F A")
            .Melody(bells, Answer)
            .Melody(lead, Answer, octaves: -1)
            .Melody(flute, Answer)
            .Figure(strings, "D3", "x")
            .Figure(bass, "F2", "1 - 8 1 - 8 5 -")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xooxx")
            .Beat(ride, "x.xox.xo")
            .Beat(shaker, "oxoxoxox")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // The flute has the tune to itself here. Seven dotted bars keep the toms silent until the
        // eighth, where their fill leads into the last section.
        song.Section("Dm Dm Bb C Dm Dm Bb A")
            .Melody(flute, Embers)
            .Figure(pluck, "D3", "1 5 8 5 10 5 8 5")
            .Figure(strings, "A3", "x")
            .Figure(bass, "D2", "1 - - - - - 5 -")
            .Beat(kick, "x.......|x...x...")
            .Beat(anvil, "...x")
            .Beat(tom, ".|.|.|.|.|.|.|....x.x.xxxx");
        // All eight bars come from one falling line, Dm C Bb A, played twice. The tune's sixth and
        // seventh bars follow it with one shape: G E C E G, then F D Bb D F.
        song.Section("Dm C Bb A Dm C Bb A")
            .Melody(horn, Pour, octaves: -1)
            .Melody(lead, Pour)
            .Figure(strings, "D3", "x")
            .Figure(bass, "D2", "1 8 1 8 1 8 5 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.x.xoxxxxx")
            .Beat(anvil, Hammers)
            .Beat(ride, "xoxoxoxo")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
