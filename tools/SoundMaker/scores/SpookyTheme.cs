/*
 * Sets four tunes over four chord lines and hands them round a small group of tracks. Compose
 * creates the tracks and the song first, since the sections refer to both, then fills the sections
 * from first to last. Tracks change roles on the way: the music box and the ghosts carry a tune in
 * one section and accompany in another.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The haunted island in C minor, more mischief than fright: a music box, the organ of the old house,
/// ghosts humming, and a chase through the graveyard behind a theremin.
/// </summary>
public static class SpookyTheme
{
    /// <summary>
    /// Bar three is bar one with G5 raised to Ab5. That one semitone turns the Cm chord into Ab,
    /// while Eb5 and C5 belong to both.
    /// </summary>
    const string MusicBox = """
        G5 -  -  Eb5 - C5 Eb5 G5 | C6 - B5 -  G5 -  -  .  | Ab5 - -  Eb5 - C5 Eb5 Ab5 | B5 - -  -  D5 -  -  .
        G5 -  Ab5 G5 - Eb5 C5 -  | Eb5 - D5 C5 - B4 C5 -  | F5 -  Ab5 - C6 -  Ab5 F5 | D5 -  B4 -  G4 -  .  .
        """;

    /// <summary>
    /// Bar seven leaves C minor: F# and A natural spell the D chord, which pulls towards the G of
    /// bar eight. Flats and sharps may stand in the same tune.
    /// </summary>
    const string OldHouse = """
        C5 -  -  Ab4 F4 - -  -  | Eb5 - -  C5 G4 -  -  -  | D5 -  -  B4 G4 -  -  B4 | C5 -  -  -  -  -  .  .
        F5 -  -  C5 Ab4 - C5 F5 | G5 -  -  Eb5 C5 - Eb5 G5 | F#5 - - A5 -  -  D6 -  | B5 -  -  -  G5 -  .  .
        """;

    /// <summary>
    /// One note fills a bar, and it is always in the chord: C in Ab, D in Bb, Eb and G in Cm. A
    /// changed chord therefore needs its note checked.
    /// </summary>
    const string Hum = """
        C5 -  -  -  -  -  -  -  | D5 -  -  -  -  -  -  -  | Eb5 - -  -  -  -  -  -  | G5 -  -  -  -  -  -  -
        Ab5 - -  -  -  -  -  -  | F5 -  -  -  -  -  -  -  | D5 -  -  -  -  -  -  -  | B4 -  -  -  -  -  -  .
        """;

    const string Chase = """
        C6 -  G5 -  Eb5 - G5 C6 | D6 -  Bb5 - F5 -  Bb5 D6 | Eb6 - C6 -  Ab5 - C6 Eb6 | D6 - -  -  B5 -  G5 -
        G5 -  C6 -  Eb6 - D6 C6 | Bb5 - D6 -  F5 -  D5 -  | C6 -  Ab5 - Eb5 - C5 -  | B4 -  -  -  D5 -  G5 .
        """;

    /// <summary>
    /// Notes on the odd slots with gaps between. The bass and the ride keep to odd slots in both
    /// sections that use this, which leaves the even ones open.
    /// </summary>
    const string Tiptoe = "1 . 5 . 8 . 5 .";

    public static Song Compose()
    {
        var box = new Track(Instruments.Celesta, -1, Pan: 0.2, Room: 0.55);
        var organ = new Track(Instruments.Organ, -2, Pan: -0.1, Room: 0.5);
        var lead = new Track(Instruments.Theremin, -1, Pan: 0.1, Room: 0.5);
        var ghosts = new Track(Instruments.Choir, -7.5, Pan: -0.25, Room: 0.7);
        var bells = new Track(Instruments.Bell, -10, Pan: 0.45, Room: 0.6);
        var pizzicato = new Track(Instruments.Pluck, -5.5, Pan: -0.45, Room: 0.3);
        var bass = new Track(Instruments.RoundBass, -5);
        var kick = Track.Drum(Drums.Kick, -13);
        var snare = Track.Drum(Drums.Snare, -13, room: 0.4);
        var block = Track.Drum(Drums.Block, -15.5, pan: 0.4, room: 0.4);
        var crash = Track.Drum(Drums.Crash, -18, pan: -0.3);
        var ride = Track.Drum(Drums.Ride, -8.5, pan: 0.35, room: 0.4);
        var triangle = Track.Drum(Drums.Triangle, -11, pan: -0.35, room: 0.5);

        var song = new Song(beatsPerMinute: 112);
        song.Section("Cm Cm Ab G Cm Cm Fm G")
            .Melody(box, MusicBox)
            .Melody(organ, MusicBox, octaves: -1)
            .Figure(pizzicato, "G3", Tiptoe)
            .Figure(bass, "C2", "1 . . . 5 . . .")
            .Beat(kick, "x.......|x...x...")
            .Beat(block, "..x...x.|..x..xx.")
            .Beat(triangle, "x|.|.|.")
            .Beat(ride, "o.o.o.o.");
        song.Section("Fm Cm G Cm Fm Cm D G")
            .Melody(organ, OldHouse)
            .Melody(bells, OldHouse, octaves: 1)
            .Figure(pizzicato, "G3", Tiptoe)
            .Figure(bass, "F2", "1 . 5 . 1 . 5 .")
            .Beat(kick, "x...x...")
            .Beat(snare, "..x...x.|..x..oxo")
            .Beat(ride, "x.o.x.o.")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // Ghosts and organ hum in unison. The music box adds a single note on slot 5, halfway
        // through the bar, where the held tune and the block leave room.
        song.Section("Ab Bb Cm Cm Ab Bb G G")
            .Melody(ghosts, Hum)
            .Melody(organ, Hum)
            .Figure(pizzicato, "Eb3", "1 5 8 5 10 8 5 8")
            .Figure(box, "G4", ". . . . 8 . . .")
            .Figure(bass, "G1", "1 - - - - - - -")
            .Beat(block, "x.......")
            .Beat(triangle, "x.|..");
        // The tune opens its first three bars on C, D and Eb while the chords step down from Cm to
        // Bb to Ab, so the outer lines move apart.
        song.Section("Cm Bb Ab G Cm Bb Ab G")
            .Melody(lead, Chase)
            .Melody(organ, Chase, octaves: -1)
            .Figure(ghosts, "G3", EndingOn("x", "x - - ."))
            .Figure(bass, "G1", EndingOn("1 8 1 8 1 8 5 8", "1 8 1 8 1 . . ."))
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xooxx")
            .Beat(block, "..x..x.x")
            .Beat(ride, "xoxoxoxo")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
