/*
 * Assembles a song at 160 beats a minute whose four sections each pair eight chords with an
 * eight-bar melody. Compose prepares all the tracks before the first section, and the chains then
 * use them in changing roles: the organ has the tune at both ends and plain chords in the third
 * section, while the brass moves from melody to short hits. The song collects the sections as they
 * are opened and is what the caller gets.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The boss fights of the last chapters, in D with the dark half-step above it: organ and brass in unison,
/// a cry of the choir, a held breath, and the final blows.
/// </summary>
public static class DoomTheme
{
    /// <summary>
    /// Bar 2 answers bar 1 in the same rhythm over Eb. D5 and A5 rise a half-step to Eb5 and Bb5,
    /// but F5 goes up a whole step to G5, because the chord turns from minor to major.
    /// </summary>
    const string Toll = """
        D5 .  D5 A5 -  F5 D5 -  | Eb5 . Eb5 Bb5 - G5 Eb5 - | D5 .  D5 A5 -  D6 C6 A5 | Bb5 - G5 -  Eb5 - -  .
        F5 -  A5 -  D6 -  A5 -  | D6 -  Bb5 - F5 -  D5 -  | E5 -  C#5 - A4 -  C#5 E5 | A5 -  -  -  -  -  .  .
        """;

    const string Cry = """
        G5 -  -  Bb5 - -  D6 -  | C#6 - -  A5 -  -  E5 -  | F5 -  -  A5 -  -  D6 -  | D6 -  -  -  Bb5 - F5 -
        Bb5 - A5 G5 -  D5 G5 Bb5 | Eb6 - D6 C6 - Bb5 G5 - | A5 -  G5 -  F5 -  E5 -  | C#5 - -  -  E5 -  A5 .
        """;

    /// <summary>
    /// One note a bar, and each belongs to its chord: A4 and D5 over D minor, Eb5 and G5 over Eb,
    /// C#5 and E5 over A. The dashes fill the bar out to eight tokens, which keeps the bars level
    /// with the chords.
    /// </summary>
    const string Breath = """
        A4 -  -  -  -  -  -  -  | D5 -  -  -  -  -  -  -  | Eb5 - -  -  -  -  -  -  | G5 -  -  -  -  -  -  -
        F5 -  -  -  -  -  -  -  | A5 -  -  -  -  -  -  -  | C#5 - -  -  -  -  -  -  | E5 -  -  -  -  -  -  .
        """;

    /// <summary>
    /// Apart from bars 4 and 8, each bar has four notes spaced two steps apart. The chords walk
    /// down from D through C and Bb to A, twice, and the melody's notes are drawn from them.
    /// </summary>
    const string Blows = """
        D6 -  A5 -  D6 -  F5 -  | E6 -  C6 -  G5 -  E5 -  | D6 -  Bb5 - F5 -  D5 -  | C#6 - -  -  E5 -  A5 -
        F5 -  D5 -  A5 -  F5 -  | G5 -  E5 -  C6 -  G5 -  | F5 -  D5 -  Bb5 - F5 -  | E5 -  -  -  C#5 - A4 .
        """;

    public static Song Compose()
    {
        var organ = new Track(Instruments.Organ, 2, Pan: -0.15, Room: 0.45);
        var brass = new Track(Instruments.Brass, -4, Pan: 0.1, Room: 0.3);
        var lead = new Track(Instruments.Lead, -4.5, Pan: 0.15, Room: 0.3);
        var choir = new Track(Instruments.Choir, -4, Pan: -0.25, Room: 0.6);
        var strings = new Track(Instruments.Strings, -8, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.SubBass, -4.5);
        var timpani = new Track(Instruments.Timpani, -2.5, Room: 0.35);
        var kick = Track.Drum(Drums.Kick, -12);
        var snare = Track.Drum(Drums.Snare, -9.5, room: 0.3);
        var tom = Track.Drum(Drums.Tom, -8, pan: -0.2, room: 0.25);
        // Named hat, but it is the open hat.
        var hat = Track.Drum(Drums.OpenHat, -10.5, pan: 0.35, room: 0.2);
        var ride = Track.Drum(Drums.Ride, -5.5, pan: -0.35, room: 0.3);
        var gong = Track.Drum(Drums.Gong, -8, pan: -0.2, room: 0.5);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3);

        var song = new Song(beatsPerMinute: 160);
        song.Section("Dm Eb Dm Eb Dm Bb A A")
            .Melody(organ, Toll)
            .Melody(brass, Toll, octaves: -1)
            .Figure(bass, "D2", "1 1 8 1 1 1 8 1")
            .Beat(kick, "x..xx..x")
            .Beat(snare, "..x...x.|..x...xo")
            .Beat(hat, "xoxoxoxo");
        // The brass hits fall on steps 1, 4 and 7, the same steps on which the first three bars of
        // Cry start their notes: G5, Bb5 and D6 in bar 1.
        song.Section("Gm A Dm Bb Gm Eb A A")
            .Melody(lead, Cry)
            .Figure(choir, "D3", "x")
            .Figure(brass, "D3", "x . . x . . x .")
            .Figure(bass, "D2", "1 8 1 8 1 8 1 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xooxx")
            .Beat(ride, "x.x.x.x.")
            .Beat(crash, "x|.|.|.");
        // Kick and snare drop out. The tom waits six bars, then has four hits in the seventh and
        // eight in the eighth to drive into the last section; the gong marks bars 1 and 5, where
        // the D minor chords begin.
        song.Section("Dm Dm Eb Eb Dm Dm A A")
            .Melody(choir, Breath)
            .Figure(timpani, "D2", "1 . . . . . 1 .|1 . . . 1 . 1 1")
            .Figure(organ, "A3", "x")
            .Figure(bass, "D2", "1 - - - - - - -")
            .Beat(tom, ".|.|.|.|.|.|x.x.x.x.|xxxxxxxx")
            .Beat(gong, "x|.|.|.|x|.|.|.")
            .Beat(ride, "x...x...");
        // The organ doubles the lead an octave down, so the first D6 has a D5 under it.
        song.Section("Dm C Bb A Dm C Bb A")
            .Melody(lead, Blows)
            .Melody(organ, Blows, octaves: -1)
            .Figure(strings, "D3", "x")
            .Figure(timpani, "D2", "1 . 5 . 1 . 5 .")
            .Figure(bass, "D2", "1 8 1 8 1 8 1 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.x.xoxxxxx")
            .Beat(hat, "oxoxoxox")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
