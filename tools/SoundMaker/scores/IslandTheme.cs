namespace Tornelo.SoundMaker;

/// <summary>The treasure island in F: steel pans in the sun, a squeezebox sea shanty, a calm cove, a dance.</summary>
public static class IslandTheme
{
    const string Sunny = """
        A5 .  A5 C6 -  A5 G5 F5 | G5 -  E5 -  C5 -  .  .  | F5 .  F5 A5 -  F5 E5 D5 | D5 -  -  -  F5 -  .  .
        A5 .  A5 C6 -  D6 C6 A5 | G5 -  C6 -  E5 -  G5 -  | F5 -  D5 -  Bb4 - D5 F5 | E5 -  -  -  -  -  .  .
        """;

    const string Shanty = """
        D5 -  F5 A5 -  F5 D5 -  | D5 -  F5 Bb5 - F5 D5 -  | C5 -  F5 A5 -  C6 A5 -  | G5 -  -  E5 -  -  C5 -
        F5 -  A5 D6 -  A5 F5 -  | F5 -  Bb5 D6 - Bb5 F5 - | E5 -  G5 C6 -  G5 E5 -  | C#5 - E5 -  A5 -  -  .
        """;

    const string Cove = """
        D5 -  -  -  F5 -  -  -  | E5 -  -  -  G5 -  -  -  | A5 -  -  -  C6 -  -  -  | D6 -  -  -  A5 -  -  -
        Bb5 - A5 -  F5 -  D5 -  | E5 -  F5 -  G5 -  C6 -  | Bb5 - -  -  G5 -  D5 -  | E5 -  -  -  C#5 - .  .
        """;

    const string Dance = """
        C6 -  A5 -  F5 -  A5 C6 | D6 -  Bb5 - F5 -  Bb5 D6 | E6 - C6 -  G5 -  C6 E6 | C6 -  -  -  A5 -  -  -
        A5 -  F5 -  D5 -  F5 A5 | Bb5 - F5 -  D5 -  F5 Bb5 | G5 - E5 -  C5 -  E5 G5 | F5 -  -  -  -  -  .  .
        """;

    const string Calypso = "1 . . 5 . . 8 . | 1 . . 5 . 8 5 .";
    const string Strum = ". . x . . x . x";

    public static Song Compose()
    {
        var pans = new Track(Instruments.SteelPan, -1, Pan: 0.1, Room: 0.3);
        var squeezebox = new Track(Instruments.Reed, -2, Pan: -0.15, Room: 0.3);
        var marimba = new Track(Instruments.Marimba, -4, Pan: -0.2, Room: 0.3);
        var flute = new Track(Instruments.Flute, -2, Pan: 0.15, Room: 0.45);
        var guitar = new Track(Instruments.Pluck, -8, Pan: -0.45, Room: 0.2);
        var strings = new Track(Instruments.Strings, -11, Pan: 0.35, Room: 0.5);
        var bass = new Track(Instruments.RoundBass, -4);
        var kick = Track.Drum(Drums.Kick, -8);
        var block = Track.Drum(Drums.Block, -16, pan: 0.4, room: 0.2);
        var shaker = Track.Drum(Drums.Shaker, -17, pan: -0.4);
        var clap = Track.Drum(Drums.Clap, -14, room: 0.3);
        var crash = Track.Drum(Drums.Crash, -18, pan: -0.3);

        var song = new Song(beatsPerMinute: 120);
        song.Section("F C Dm Bb F C Bb C")
            .Melody(pans, Sunny)
            .Figure(guitar, "A3", Strum)
            .Figure(bass, "F2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(block, "..x..x.x|..x..xx.")
            .Beat(shaker, "xoxoxoxo");
        song.Section("Dm Bb F C Dm Bb C A")
            .Melody(squeezebox, Shanty)
            .Figure(guitar, "A3", Strum)
            .Figure(bass, "D2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(clap, "..x...x.")
            .Beat(shaker, "xoxoxoxo")
            .Beat(crash, "x|.|.|.|.|.|.|.");
        song.Section("Bb C F Dm Bb C Gm A")
            .Melody(flute, Cove)
            .Figure(marimba, "F3", "1 5 8 5 10 8 5 8")
            .Figure(strings, "D3", "x")
            .Figure(bass, "D2", "1 - - - 5 - - -")
            .Beat(shaker, ".x.x.x.x");
        song.Section("F Bb C F Dm Bb C F")
            .Melody(pans, Dance)
            .Melody(squeezebox, Dance, octaves: -1)
            .Figure(guitar, "A3", Strum)
            .Figure(bass, "F2", Calypso)
            .Beat(kick, "x..x..x.")
            .Beat(clap, "..x...x.")
            .Beat(block, "..x..x.x|..x..xx.")
            .Beat(shaker, "xoxoxoxo")
            .Beat(crash, "x|.|.|.");
        return song;
    }
}
