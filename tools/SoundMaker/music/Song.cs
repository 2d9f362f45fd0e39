namespace Tornelo.SoundMaker;

/// <summary>
/// A looping piece in four-four time, written section by section in <see cref="Notation"/>. What is played
/// belongs to the latest section, and is repeated until that section is full. Notes are only sounded when the song
/// is mixed, so a score can be read for its sections without rendering it.
/// </summary>
public sealed class Song(double beatsPerMinute)
{
    const int BeatsPerBar = 4;
    const double RoomSeconds = 1.5;
    const int RightRoomExtraSamples = 46;
    const double GhostNoteGain = 0.45;

    readonly double barSeconds = BeatsPerBar * 60 / beatsPerMinute;
    readonly List<(Track Track, double Start, Func<Signal> Sound)> notes = [];
    readonly List<int> sectionBars = [];
    Chord[] chords = [];
    int firstBar;

    /// <summary>The seconds at which each section begins, the first at 0: where a loop may be started.</summary>
    public double[] SectionStarts => [.. sectionBars.Select(bar => bar * barSeconds)];

    /// <summary>Begins the next section, with one chord a bar.</summary>
    public Song Section(string progression)
    {
        firstBar += chords.Length;
        sectionBars.Add(firstBar);
        chords = [.. progression.Split(' ').Select(name => new Chord(name))];
        return this;
    }

    /// <summary>Plays notes by name, moved by whole octaves.</summary>
    public Song Melody(Track track, string text, int octaves = 0) =>
        Play(track, text, step => [Key(step.Symbol) + octaves * Octave]);

    /// <summary>Plays a figure of degrees on each bar's chord; see <see cref="Chord.Keys"/>.</summary>
    public Song Figure(Track track, string lowestNote, string text) =>
        Play(track, text, step => chords[(int)step.Start].Keys(step.Symbol, Key(lowestNote)));

    /// <summary>Plays a drum, with no spaces between the symbols: "x" is a hit and "o" a soft one.</summary>
    public Song Beat(Track track, string text)
    {
        foreach (var step in Fill(string.Join(' ', text.ToCharArray())))
            Add(track, step, () => track.Instrument(0, 0) * (step.Symbol == "o" ? GhostNoteGain : 1));

        return this;
    }

    /// <summary>The left and right channel, with the loudest moment at the given decibels.</summary>
    public Signal[] Mix(double level)
    {
        var stems = notes
            .GroupBy(note => note.Track, note => (note.Start, Sound: note.Sound()))
            .Select(played => (Track: played.Key, Sound: Arrange(played).AtLevel(played.Key.Level)))
            .ToList();
        var send = Arrange(stems.Select(stem => (0.0, stem.Sound * stem.Track.Room)));
        var left = Channel(side: -1, extraSamples: 0);
        var right = Channel(side: 1, RightRoomExtraSamples);
        var gain = GainOf(level - Math.Max(left.Level(), right.Level()));
        return [left * gain, right * gain];

        Signal Channel(int side, int extraSamples)
        {
            var dry = Arrange(stems.Select(stem => (0.0, stem.Sound * Math.Sqrt(1 + side * stem.Track.Pan))));
            return (dry + Reverb.Tail(send, RoomSeconds, extraSamples)).Fold((firstBar + chords.Length) * barSeconds);
        }
    }

    Song Play(Track track, string text, Func<Step, int[]> keysOf)
    {
        foreach (var step in Fill(text))
        {
            // Leaning on the beats keeps a run of equal notes from sounding like a machine.
            var accent = double.IsInteger(step.Start * BeatsPerBar) ? 1 : 0.85;
            foreach (var key in keysOf(step))
                Add(track, step, () => track.Instrument(Hertz(key), step.Length * barSeconds) * accent);
        }

        return this;
    }

    List<Step> Fill(string text)
    {
        var bars = Notation.Bars(text);
        if (chords.Length % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not fill a section of {chords.Length}: {text}");

        return Notation.Read(Enumerable.Range(0, chords.Length).Select(bar => bars[bar % bars.Length]));
    }

    void Add(Track track, Step step, Func<Signal> sound) =>
        notes.Add((track, (firstBar + step.Start) * barSeconds, sound));
}
