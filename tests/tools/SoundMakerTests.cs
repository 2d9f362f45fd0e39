/*
 * Pins down how scores written as text become timed notes, chord voicings and looping audio, and
 * checks the shipped section file against the catalogue's loops. The small scores are worked out
 * by hand, so a change in timing or voicing shows up as different numbers.
 */
using Tornelo.SoundMaker;

namespace Tornelo.Tests;

public class SoundMakerTests
{
    [Fact]
    public void A_hold_crosses_the_bar_line_but_does_not_revive_a_note_after_a_rest()
    {
        // Times are in bars, and a bar's tokens share it equally: E4 has a quarter of bar one plus
        // the held half of bar two, 0.75.
        var steps = Notation.Read(Notation.Bars("C4 . - E4 | - G4"));

        Assert.Equal([new("C4", 0, 0.25), new("E4", 0.75, 0.75), new("G4", 1.5, 0.5)], steps);
    }

    /// <summary>
    /// Each chord tone takes its first place at or above the lowest note; the 10 is the third an
    /// octave up, so D3 becomes D4.
    /// </summary>
    [Theory]
    [InlineData("C", "x", "G3", "C4 E4 G3")]
    [InlineData("F#m", "x", "C4", "F#4 A4 C#4")]
    [InlineData("Bb", "10", "F2", "D4")]
    public void Chords_are_voiced_from_the_lowest_note_up(string chord, string degree, string lowest, string notes) =>
        Assert.Equal(notes.Split(' ').Select(Pitch.Key), new Chord(chord).Keys(degree, Pitch.Key(lowest)));

    [Fact]
    public void A_slip_in_a_score_is_refused()
    {
        var song = new Song(120).Section("C G Am F");
        var bells = new Track(Instruments.Bell, 0);

        // Three bars do not fit four chords.
        Assert.Throws<FormatException>(() => song.Melody(bells, "C4 | D4 | E4"));
        Assert.Throws<FormatException>(() => song.Melody(bells, "H4"));
        Assert.Throws<FormatException>(() => song.Figure(bells, "C3", "1 4"));
    }

    [Fact]
    public void A_song_lasts_exactly_its_bars_and_its_last_note_rings_on_into_its_start()
    {
        // At 240 beats a minute the bar lasts one second, and A4 enters at 0.75.
        var song = new Song(240).Section("C").Melody(new Track(Instruments.Bell, 0), ". . . A4");

        var left = song.Mix(-20)[0];

        Assert.Equal(1, left.Seconds);
        // The score opens with rests, so sound here can only be the tail of A4 wrapped round.
        Assert.True(left.Samples[..100].Max() > 0.01);
        Assert.Equal(left.Samples[^1], left.Samples[0], 0.01);
    }

    [Fact]
    public void A_song_tells_where_each_of_its_sections_starts()
    {
        var song = new Song(120).Section("C G").Section("Am F C G").Section("F");

        // A bar lasts two seconds, one per chord: 2 bars, then 4 more.
        Assert.Equal([0, 4, 12], song.SectionStarts);
    }

    [Fact]
    public void The_shipped_sections_are_those_of_every_loop_in_the_scores()
    {
        var shipped = SectionFile.Read(Path.Combine(Assets.Shipped, "audio", SectionFile.Name));
        var loops = Catalogue.Clips.Where(clip => clip.SectionStarts is not null).ToList();

        // Fails on a missing loop as well as on a leftover entry.
        Assert.Equal(loops.Select(loop => loop.Id).Order(), shipped.Keys.Order());
        Assert.All(loops, loop =>
        {
            var starts = loop.SectionStarts!();
            Assert.True(starts.Length > 1 && starts[0] == 0, loop.Id);
            Assert.Equal(starts, shipped[loop.Id], (written, exact) => Math.Abs(written - exact) < 0.001);
        });
    }
}
