/*
 * Turns eight-bar melodies and shorter rhythm strings into a song at 150 beats a minute. Compose
 * sets up the tracks, then layers them in four Section chains with eight chords each. Melody and
 * chords are separate strings matched by position, so a bar added to one needs a partner in the
 * other. The class holds only constants, and each call makes its own tracks and song.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The boss fights of the first chapters, a chase in A minor for a rock band: the boss's riff on a distorted guitar,
/// the riff risen, the player's reply, and a climb back.
/// </summary>
public static class BossTheme
{
    /// <summary>
    /// Ends in an empty line so that the string keeps a final line break. Riff adds its bars
    /// straight after it, and the last dot would otherwise run into the A4 that follows.
    /// </summary>
    const string Threat = """
        A4 .  A4 C5 -  A4 E5 -  | D#5 - E5 -  C5 -  A4 .  | F4 .  F4 A4 -  C5 F5 -  | E5 -  -  B4 -  G#4 - .

        """;

    const string Riff = Threat + """
        A4 .  A4 C5 -  E5 A5 -  | G#5 - A5 -  E5 -  C5 .  | D5 -  F5 D5 -  Bb4 D5 F5 | E5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Bars 1 and 3 keep the riff's rhythm and lift each note by two chord tones. Over A minor, A4
    /// C5 E5 become E5 A5 C6; over F, F4 A4 C5 F5 become C5 F5 A5 C6.
    /// </summary>
    const string RiffRising = """
        E5 .  E5 A5 -  E5 C6 -  | A5 -  C6 -  E5 -  A4 .  | C5 .  C5 F5 -  A5 C6 -  | B5 -  -  G#5 - E5 -  .
        D5 .  D5 F5 -  D5 A5 -  | C5 .  C5 E5 -  C5 A5 -  | G#5 - E5 B4 -  E5 G#5 B5 | A5 -  -  -  .  A4 B4 C5
        """;

    /// <summary>
    /// The seventh bar's F#5 and D#5 belong to the B major chord under it, which lies outside A
    /// minor and pushes towards the E of the eighth bar.
    /// </summary>
    const string Reply = """
        D5 -  -  F5 -  -  A5 -  | B5 -  -  -  G5 -  D5 -  | E5 -  -  G5 -  -  C6 -  | A5 -  -  -  F5 -  C5 -
        D5 -  F5 -  A5 -  D6 -  | C6 -  B5 A5 -  -  E5 -  | F#5 - -  D#5 - F#5 A5 - | G#5 - -  -  B5 -  -  .
        """;

    const string Climb = """
        A3 -  -  -  E4 -  -  -  | F4 -  -  -  D4 -  Bb3 - | A3 -  -  -  E4 -  A4 -  | Bb4 - -  -  F4 -  -  -
        A4 -  -  A4 -  -  C5 -  | A4 -  -  A4 -  -  D5 -  | B4 -  -  B4 -  -  E5 -  | E5 .  E5 .  D5 C5 B4 .
        """;

    /// <summary>
    /// Falls into groups of three, three and two: 1 1 8, 1 1 8, 1 5. Stabs has its hits on steps 1,
    /// 4 and 7, where those groups begin, so a change to one of the two strings can pull them
    /// apart.
    /// </summary>
    const string Gallop = "1 1 8 1 1 8 1 5";
    const string Stabs = "x . . x . . x .";
    /// <summary>
    /// With sixteen characters in the fourth bar, beats two and four are places 5 and 13. Both
    /// still hold an x, so the added hits decorate the beat without moving it.
    /// </summary>
    const string Backbeat = ".x.x|.x.x|.x.x|....x.....o.x.xo";
    const string EveryFourBars = "x|.|.|.";

    public static Song Compose()
    {
        var guitar = new Track(Instruments.PowerChord, 1.5, Pan: -0.1, Room: 0.15);
        var brass = new Track(Instruments.Brass, -2.5, Pan: -0.1, Room: 0.3);
        var lead = new Track(Instruments.Lead, -2.5, Pan: 0.15, Room: 0.3);
        var runs = new Track(Instruments.Pluck, -6, Pan: 0.5, Room: 0.25);
        // The same instrument as brass, but set further to the side. This track has the short
        // chords of the second section, while brass has the melody of the last, so the two are
        // never layered.
        var stabs = new Track(Instruments.Brass, -11.5, Pan: -0.45, Room: 0.3);
        var strings = new Track(Instruments.Strings, -6.5, Pan: -0.3, Room: 0.5);
        var bass = new Track(Instruments.GrowlBass, -4.5);
        var timpani = new Track(Instruments.Timpani, -5, Room: 0.3);
        var kick = Track.Drum(Drums.Kick, -5.5);
        var snare = Track.Drum(Drums.Snare, -1.5, room: 0.25);
        var hat = Track.Drum(Drums.Hat, -6.5, pan: 0.35);
        var ride = Track.Drum(Drums.Ride, -7, pan: -0.35, room: 0.15);
        var crash = Track.Drum(Drums.Crash, -15.5, pan: -0.3);

        var song = new Song(beatsPerMinute: 150);
        // The guitar takes the riff two octaves below the page: the written A4 becomes A2.
        song.Section("Am Am F E Am Am Bb E")
            .Melody(guitar, Riff, octaves: -2)
            .Figure(runs, "E4", "8 5 3 5 8 5 3 5")
            .Figure(bass, "E2", Gallop)
            .Beat(kick, "x..xx...")
            .Beat(snare, Backbeat)
            .Beat(hat, "xoxoxoxo");
        song.Section("Am Am F E Dm Am E Am")
            .Melody(lead, RiffRising)
            .Melody(guitar, RiffRising, octaves: -2)
            .Figure(stabs, "E3", Stabs)
            .Figure(bass, "D2", Gallop)
            .Beat(kick, "xxxx")
            .Beat(snare, Backbeat)
            .Beat(hat, "o.xoo.xoo.xoo.xo")
            .Beat(crash, EveryFourBars);
        song.Section("Dm G C F Dm Am B E")
            .Melody(lead, Reply)
            .Figure(runs, "E3", "1 5 8 10 12 10 8 5 1 5 8 10 12 10 8 5")
            .Figure(strings, "A3", "x")
            .Figure(bass, "D2", "1 8 1 8 1 8 1 8")
            .Beat(kick, "x..xx..o")
            .Beat(snare, Backbeat)
            .Beat(ride, "xoxoxoxo")
            .Beat(crash, EveryFourBars);
        // The drums thicken towards the end. The kick has one hit a bar for four bars, two for the
        // next two, then four; the snare goes from four characters a bar to eight and then
        // sixteen. Both strings spell out the full eight bars, so a later or earlier climax means
        // editing both.
        song.Section("Am Bb Am Bb F Dm E E")
            .Melody(brass, Climb)
            .Figure(strings, "E3", "x")
            .Figure(runs, "E4", "1 . 5 1 . 5 8 5")
            .Figure(timpani, "E2", "1 . . 1 . . 5 .")
            .Figure(bass, "D2", "1 - - - - - 1 1")
            .Beat(kick, "x|x|x|x|xx|xx|xxxx|xxxx")
            .Beat(snare, "..x.|..x.|..x.|..x.|.x.x|.x.x|oooooooo|ooooooooxoxoxxx.")
            .Beat(hat, "xoxo");
        return song;
    }
}
