/*
 * Lays out a driving song in four sections, each with a tune of its own. Compose binds instruments
 * to tracks, then stacks tunes, chord figures and drum patterns on each chord line; the finished
 * song is what the caller gets. Two sections share one bass figure, and the third drops the snare
 * and hat for toms and cabasa.
 */
namespace Tornelo.SoundMaker;

/// <summary>The volcano in G minor, as long as the waves keep coming: a hot riff, a higher one, toms, and the lava.</summary>
public static class SurvivalTheme
{
    /// <summary>
    /// Bars one and three differ in their last slot alone: D6 over Gm becomes Eb6 over Eb. Bar four
    /// takes F from the F chord, bar eight F# from the D chord.
    /// </summary>
    const string Heat = """
        G5 -  .  G5 Bb5 - .  D6 | C6 -  Bb5 - A5 -  G5 -  | G5 -  .  G5 Bb5 - .  Eb6 | D6 - C6 -  A5 -  F5 -
        G5 -  Bb5 - D6 -  G5 -  | F5 -  -  -  D5 -  -  -  | Eb5 - G5 -  Bb5 - Eb6 - | D6 -  -  -  F#5 - A5 -
        """;

    const string Higher = """
        Eb5 - -  G5 -  -  C6 -  | Bb5 - -  G5 -  -  D5 -  | F#5 - -  A5 -  -  D6 -  | D6 -  -  -  Bb5 - -  -
        C6 -  Bb5 G5 - Eb5 C5 -  | D5 - G5 Bb5 - D6 Bb5 - | Eb6 - D6 C6 - Bb5 G5 - | A5 -  -  -  F#5 - D5 .
        """;

    /// <summary>
    /// Bars five to seven turn about: up through Eb (Eb G Bb), down through F (C A F), up through D
    /// (F# A D).
    /// </summary>
    const string Rumble = """
        Bb5 - -  -  -  -  G5 -  | A5 -  -  -  -  -  C6 -  | D6 -  -  -  -  -  -  -  | Bb5 - -  -  G5 -  D5 -
        Eb5 - -  -  G5 -  Bb5 - | C6 -  -  -  A5 -  F5 -  | F#5 - -  -  A5 -  D6 -  | D6 -  -  -  -  -  .  .
        """;

    const string Lava = """
        D6 -  Bb5 - G5 -  Bb5 D6 | C6 - A5 -  F5 -  A5 C6 | Bb5 - G5 -  Eb5 - G5 Bb5 | A5 - -  -  F#5 - D5 -
        G5 -  Bb5 - D6 -  C6 Bb5 | A5 - C6 -  F5 -  A5 -  | G5 -  Bb5 - Eb6 - D6 C6 | D6 -  -  -  F#5 - A5 .
        """;

    /// <summary>
    /// Notes fall on slots 1, 3, 4, 5, 7 and 8. Both kick patterns used with it, "x..xx..." and
    /// "xxxx", land on bass notes, so a new gap here could leave a kick alone.
    /// </summary>
    const string Churn = "1 . 1 8 1 . 1 5";

    public static Song Compose()
    {
        var lead = new Track(Instruments.Lead, 0.5, Pan: 0.1, Room: 0.3);
        var brass = new Track(Instruments.Brass, 1, Pan: -0.1, Room: 0.3);
        var bells = new Track(Instruments.Bell, -8.5, Pan: 0.45, Room: 0.45);
        var runs = new Track(Instruments.Pluck, -8, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -8.5, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.GrowlBass, -6.5);
        var kick = Track.Drum(Drums.Kick, -8.5);
        var snare = Track.Drum(Drums.Snare, -9, room: 0.25);
        // Despite the name, this track plays the taiko sound, so a change to that recipe is heard
        // here too.
        var tom = Track.Drum(Drums.Taiko, -7, pan: -0.2, room: 0.25);
        var hat = Track.Drum(Drums.Hat, -13, pan: 0.35);
        var cabasa = Track.Drum(Drums.Cabasa, -9.5, pan: -0.35);
        var crash = Track.Drum(Drums.Crash, -16, pan: -0.3);

        var song = new Song(beatsPerMinute: 140);
        song.Section("Gm Gm Eb F Gm Gm Eb D")
            .Melody(lead, Heat)
            .Figure(runs, "D4", "8 5 3 5 8 5 3 5")
            .Figure(bass, "D2", Churn)
            .Beat(kick, "x..xx...")
            .Beat(snare, "..x...x.|..x..oxx")
            .Beat(hat, "xoxoxoxoxoxoxoxo");
        song.Section("Cm Gm D Gm Cm Gm Eb D")
            .Melody(brass, Higher)
            .Melody(bells, Higher, octaves: 1)
            .Figure(strings, "D3", "x")
            .Figure(bass, "D2", "1 8 1 8 1 8 1 8")
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.xooxx")
            .Beat(hat, "o.xoo.xo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        song.Section("Eb F Gm Gm Eb F D D")
            .Melody(strings, Rumble)
            .Melody(brass, Rumble)
            .Figure(runs, "D3", "1 5 8 5 10 8 5 8")
            .Figure(bass, "D2", "1 - - - - - 1 1")
            .Beat(kick, "x.......")
            .Beat(tom, "x..x..x.|x..x.xxx")
            .Beat(cabasa, "xoxoxoxoxoxoxoxo");
        // The toms' three dotted bars hold them back until the fourth, where four even strokes
        // make a fill. Without those bars the strokes would fill every bar.
        song.Section("Gm F Eb D Gm F Eb D")
            .Melody(lead, Lava)
            .Melody(brass, Lava, octaves: -1)
            .Figure(strings, "D3", "x")
            .Figure(bass, "D2", Churn)
            .Beat(kick, "xxxx")
            .Beat(snare, ".x.x|.x.x|.x.x|.x.x.xoxxxxx")
            .Beat(tom, ".|.|.|xxxx")
            .Beat(hat, "oxoxoxoxoxoxoxox")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
