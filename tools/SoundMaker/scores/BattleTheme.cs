/*
 * Builds a 126-beat-a-minute song out of text scores. Compose sets up the tracks, then hands them
 * to four Section chains, each naming eight chords for the eight bars of its melody. The constants
 * hold those melodies and the patterns for bass, guitar and drums. What the chains return is
 * dropped and song itself is returned, so a section counts only through the song it was opened on,
 * and the order of the chains is the order of the music.
 */
namespace Tornelo.SoundMaker;

/// <summary>
/// The training camp's sunny romp in C major, the key that the pitched effects are in: tune, answer, chorus,
/// breather.
/// </summary>
public static class BattleTheme
{
    /// <summary>
    /// The empty last line matters: a raw string drops the line break before its closing quotes, so
    /// the empty line leaves one break at the end. Without it, Tune would join the last dot to the
    /// next bar's E5 and make the single token .E5.
    /// </summary>
    const string Opening = """
        E5 .  G5 E5 -  C5 D5 E5 | D5 -  .  B4 -  G4 B4 D5 | C5 .  E5 C5 -  A4 C5 E5 | A5 -  G5 F5 -  -  .  .

        """;

    /// <summary>
    /// Four bars from Opening and four here make the eight that the first section's chords call
    /// for. The closing G4 A4 B4 runs up to the Answer, which starts on G5.
    /// </summary>
    const string Tune = Opening + """
        E5 .  G5 E5 -  C5 E5 G5 | B5 -  A5 G5 -  D5 E5 G5 | A5 -  F5 C5 -  F5 E5 C5 | D5 -  -  -  .  G4 A4 B4
        """;

    /// <summary>The opening turned upside down, so that the tune is heard once a loop.</summary>
    const string Answer = """
        G5 .  E5 G5 -  C6 B5 A5 | B5 -  .  D5 -  G5 F5 D5 | E5 .  C5 E5 -  A5 G5 E5 | F5 -  A5 C6 -  -  .  .
        A5 .  C6 A5 -  F5 G5 A5 | B5 -  G5 D5 -  F5 E5 D5 | C5 -  E5 G5 -  E5 D5 E5 | C5 -  -  -  .  C5 D5 E5
        """;

    /// <summary>
    /// Fitted to its section's chords: F5 A5 C6 over F, B5 G5 D5 over G, and G#5 at the end as the
    /// third of E. A changed chord needs its bar changed with it. The first three bars start their
    /// notes on steps 1, 4 and 7, where the guitar figure beside them has its hits.
    /// </summary>
    const string Chorus = """
        F5 -  -  A5 -  -  C6 -  | B5 -  -  G5 -  -  D5 -  | E5 -  -  G5 -  -  B5 -  | A5 -  G5 E5 -  C5 -  .
        D5 -  -  F5 -  -  A5 -  | G5 -  -  F5 -  E5 D5 -  | E5 -  G5 -  C6 -  B5 A5 | G#5 - -  -  E5 -  -  .
        """;

    const string Breather = """
        A4 -  -  C5 E5 -  -  -  | F5 -  E5 -  C5 -  A4 -  | G4 -  -  C5 E5 -  G5 -  | D5 -  -  -  -  -  .  .
        A4 -  -  C5 E5 -  A5 -  | A5 -  G5 -  F5 -  C5 -  | D5 -  F5 -  A5 -  C6 -  | B5 -  -  -  G5 -  .  .
        """;

    const string Bounce = "1 - . 1 8 . 5 . | 1 - . 1 8 . 5 3";
    const string Offbeats = ". x . x . x . x";
    /// <summary>
    /// The bars use two grids. Four characters put x on beats two and four; the last bar has eight,
    /// so the same beats are its places 3 and 7, and the eighth is free for an o.
    /// </summary>
    const string Backbeat = ".x.x|.x.x|.x.x|..x...xo";
    /// <summary>
    /// One character a bar for eight bars: the hit falls in the first, and the other seven stay
    /// blank.
    /// </summary>
    const string OnEntry = "x|.|.|.|.|.|.|.";

    public static Song Compose()
    {
        var marimba = new Track(Instruments.Marimba, -1.5, Pan: -0.1, Room: 0.25);
        var lead = new Track(Instruments.Lead, 2, Pan: 0.1, Room: 0.3);
        var flute = new Track(Instruments.Flute, -4, Room: 0.4);
        var bells = new Track(Instruments.Glockenspiel, -0.5, Pan: 0.5, Room: 0.4);
        var guitar = new Track(Instruments.Pluck, -12.5, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -9.5, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, -11);
        var kick = Track.Drum(Drums.Kick, -9);
        var clap = Track.Drum(Drums.Clap, -11.5, room: 0.3);
        var snare = Track.Drum(Drums.Snare, -11, room: 0.2);
        var shaker = Track.Drum(Drums.Shaker, -7, pan: 0.4);
        var tambourine = Track.Drum(Drums.Tambourine, -12.5, pan: -0.35, room: 0.2);
        var openHat = Track.Drum(Drums.OpenHat, -13, pan: 0.3);
        var crash = Track.Drum(Drums.Crash, -17, pan: -0.3);

        var song = new Song(beatsPerMinute: 126);
        song.Section("C G Am F C G F G")
            .Melody(marimba, Tune)
            .Melody(flute, Tune)
            .Figure(guitar, "G3", Offbeats)
            .Figure(bass, "F2", Bounce)
            .Beat(kick, "x...x...|x...x..o")
            .Beat(clap, Backbeat)
            .Beat(tambourine, "..x...x.")
            .Beat(shaker, "oxoxoxox");
        // The bells double the lead an octave up, so the Answer's first G5 is G6 for them. The
        // snare is blank for seven bars and half of the eighth, whose sixteen characters leave the
        // fill to the second half.
        song.Section("C G Am F F G C C")
            .Melody(lead, Answer)
            .Melody(bells, Answer, octaves: 1)
            .Figure(guitar, "G3", Offbeats)
            .Figure(strings, "E3", "x")
            .Figure(bass, "F2", Bounce)
            .Beat(kick, "xxxx")
            .Beat(clap, Backbeat)
            .Beat(snare, ".|.|.|.|.|.|.|........o.ooxoxx")
            .Beat(shaker, "o.xoo.xoo.xoo.xo")
            .Beat(tambourine, "..x...x.")
            .Beat(openHat, ".x.x.x.x");
        song.Section("F G Em Am Dm G C E")
            .Melody(lead, Chorus)
            .Figure(bells, "F4", "1 5 8 10 12 10 8 5")
            .Figure(guitar, "G3", "x . . x . . x .")
            .Figure(strings, "A3", "x")
            .Figure(bass, "D2", "1 8 1 8 1 8 5 8")
            .Beat(kick, "xxxx")
            .Beat(snare, Backbeat)
            .Beat(shaker, "ooxoooxoooxoooxo")
            .Beat(tambourine, "..x...x.")
            .Beat(openHat, ".x.x.x.x")
            .Beat(crash, OnEntry);
        // Ends on G, the dominant of C, which leads back to the C that opens the first section
        // when the loop comes round.
        song.Section("Am F C G Am F Dm G")
            .Melody(flute, Breather)
            .Melody(marimba, Breather)
            .Figure(guitar, "F3", "1 5 8 5 10 5 8 5")
            .Figure(strings, "E3", "x")
            .Figure(bass, "F2", "1 - - 1 5 - - .")
            .Beat(kick, "x..o....")
            .Beat(clap, "..o.")
            .Beat(snare, ".|.|.|.|.|.|.|o...o...o.o.xox.")
            .Beat(shaker, ".x.o.x.o");
        return song;
    }
}
