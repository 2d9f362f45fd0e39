/*
 * Composes a 138-beat-a-minute song in which machine-like patterns run beneath four eight-bar
 * melodies. Compose makes the tracks, then opens four sections of eight chords and stacks melody,
 * figures and beats on each. Belt and Clank are constants because several sections use them, so an
 * edit to either is heard in more than one place. Grids are mixed freely: the melodies have eight
 * tokens a bar, the belt and the closed hat sixteen.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The factory in A minor, played by its machines: a chip's square lead over a sub bass, a conveyor of sixteenths,
/// a riff that clanks, and a shift that never stops.
/// </summary>
public static class FactoryTheme
{
    /// <summary>
    /// Bars 1 and 3 differ only in their last token, E5 against F5, which follows the change from A
    /// minor to F. G4 is natural until the last bar, where the E chord needs G#4.
    /// </summary>
    const string Conveyor = """
        A4 -  .  A4 C5 -  .  E5 | D5 -  C5 -  A4 -  G4 -  | A4 -  .  A4 C5 -  .  F5 | E5 -  D5 -  B4 -  G4 -
        A4 -  .  A4 C5 -  E5 -  | A5 -  G5 -  E5 -  C5 -  | F5 -  E5 -  C5 -  A4 -  | G#4 - -  -  B4 -  E5 -
        """;

    const string Press = """
        F5 -  -  F5 -  -  A5 -  | E5 -  -  E5 -  -  C5 -  | D5 -  F5 -  A5 -  D6 -  | B5 -  -  -  G#5 - -  -
        A5 -  -  A5 -  -  D6 -  | C6 -  -  B5 -  -  A5 -  | A5 -  C6 -  F5 -  A5 -  | G#5 - -  -  E5 -  .  .
        """;

    /// <summary>
    /// At most two notes a bar, which leaves the space to the belt and the anvil.
    /// </summary>
    const string Idle = """
        C6 -  -  -  -  -  -  -  | B5 -  -  -  -  -  D6 -  | C6 -  -  -  E6 -  -  -  | A5 -  -  -  -  -  -  -
        A5 -  -  -  C6 -  -  -  | D6 -  -  -  B5 -  -  -  | G#5 - -  -  B5 -  -  -  | E6 -  -  -  -  -  .  .
        """;

    const string Shift = """
        E5 -  A5 -  C6 -  B5 A5 | B5 -  -  -  D5 -  G5 -  | A5 -  C6 -  F5 -  A5 C6 | B5 -  -  -  G#5 - E5 -
        A5 -  C6 -  E6 -  D6 C6 | D6 -  -  B5 -  -  G5 -  | C6 -  A5 -  F5 -  A5 -  | G#5 - -  -  -  -  .  .
        """;

    /// <summary>
    /// Sixteen tokens in four groups of 1 8 5 8, except that the last 8 is a 10, a small turn at
    /// the end of the bar.
    /// </summary>
    const string Belt = "1 8 5 8 1 8 5 8 1 8 5 8 1 8 5 10";
    /// <summary>
    /// The hits are at places 4, 7, 12 and 14 of sixteen. The beats start at 1, 5, 9 and 13, so the
    /// anvil falls between the kicks in both sections that use this pattern.
    /// </summary>
    const string Clank = "...x..x....x.x..";

    public static Song Compose()
    {
        var lead = new Track(Instruments.Chip, -1.5, Pan: 0.1, Room: 0.2);
        var stabs = new Track(Instruments.Brass, -4, Pan: -0.15, Room: 0.3);
        var bells = new Track(Instruments.Bell, -3, Pan: 0.4, Room: 0.5);
        var belt = new Track(Instruments.Pluck, -13, Pan: -0.45, Room: 0.15);
        var strings = new Track(Instruments.Strings, -12.5, Pan: 0.35, Room: 0.45);
        var bass = new Track(Instruments.SubBass, -4.5);
        var anvil = Track.Drum(Drums.Anvil, -16, pan: 0.45, room: 0.3);
        var kick = Track.Drum(Drums.Kick, -7.5);
        var snare = Track.Drum(Drums.Snare, -10.5, room: 0.2);
        var hat = Track.Drum(Drums.Hat, -13.5, pan: 0.35);
        var openHat = Track.Drum(Drums.OpenHat, -18, pan: -0.35);
        var crash = Track.Drum(Drums.Crash, -17, pan: -0.3);

        var song = new Song(beatsPerMinute: 138);
        song.Section("Am Am F G Am Am F E")
            .Melody(lead, Conveyor)
            .Figure(belt, "A3", Belt)
            .Figure(bass, "E2", "1 . 1 . 1 . 8 .")
            .Beat(kick, "x...x...")
            .Beat(hat, "xoxoxoxoxoxoxoxo")
            .Beat(openHat, ".x.x.x.x")
            .Beat(anvil, Clank);
        // The bells double the stabs an octave higher: D6 in bar 3 is D7 for them.
        song.Section("Dm Am Dm E Dm Am F E")
            .Melody(stabs, Press)
            .Melody(bells, Press, octaves: 1)
            .Figure(belt, "A3", Belt)
            .Figure(bass, "D2", "1 . 1 8 1 . 1 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.x.ooxoxxx")
            .Beat(hat, "xoxoxoxoxoxoxoxo")
            .Beat(openHat, ".x.x.x.x")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        // Kick and snare are silent, and the belt swaps its constant for a 1 5 8 5 pattern written
        // out four times to keep sixteen tokens in the bar.
        song.Section("F G Am Am F G E E")
            .Melody(bells, Idle)
            .Melody(stabs, Idle, octaves: -1)
            .Figure(belt, "C3", "1 5 8 5 1 5 8 5 1 5 8 5 1 5 8 5")
            .Figure(strings, "A3", "x")
            .Figure(bass, "E2", "1 . 1 . 1 . 8 .")
            .Beat(anvil, "x.......x.x.....")
            .Beat(hat, "..x...x.");
        // EndingOn is given the running pattern and a variant for the close. The bass variant
        // keeps the first five tokens, 1 8 1 8 1, and then has dots; the strings variant has its
        // dot in the last quarter, the same two steps that are dots in the melody's eighth bar. A
        // longer last note in Shift would need both variants changed.
        song.Section("Am G F E Am G F E")
            .Melody(lead, Shift)
            .Melody(stabs, Shift, octaves: -1)
            .Figure(belt, "A3", Belt)
            .Figure(strings, "A3", EndingOn("x", "x - - ."))
            .Figure(bass, "E2", EndingOn("1 8 1 8 1 8 1 8", "1 8 1 8 1 . . ."))
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x")
            .Beat(hat, "xoxoxoxoxoxoxoxo")
            .Beat(openHat, ".x.x.x.x")
            .Beat(anvil, Clank)
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
