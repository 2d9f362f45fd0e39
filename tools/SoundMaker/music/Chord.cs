namespace Tornelo.SoundMaker;

/// <summary>A major ("Bb") or minor ("F#m") triad.</summary>
public sealed class Chord(string name)
{
    const int Fifth = 7;

    readonly int root = Key(name.TrimEnd('m') + "0");
    readonly int third = name.EndsWith('m') ? 3 : 4;

    /// <summary>
    /// The keys of a degree (1, 3, 5, 8, 10 or 12) over a root in the octave from <paramref name="lowestKey"/> up.
    /// "x" is the whole chord, inverted into that octave so that its voices move little from bar to bar.
    /// </summary>
    public int[] Keys(string degree, int lowestKey)
    {
        var bass = Place(root);
        return degree switch
        {
            "x" => [bass, Place(root + third), Place(root + Fifth)],
            "1" => [bass],
            "3" => [bass + third],
            "5" => [bass + Fifth],
            "8" => [bass + Octave],
            "10" => [bass + Octave + third],
            "12" => [bass + Octave + Fifth],
            _ => throw new FormatException($"\"{degree}\" is not a degree of a chord."),
        };

        int Place(int key) => lowestKey + ((key - lowestKey) % Octave + Octave) % Octave;
    }
}
