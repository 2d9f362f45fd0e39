namespace Tornelo.SoundMaker;

/// <summary>Notes by name ("A4", "F#3", "Bb2") and by key number, where 69 is the A of 440 Hz.</summary>
public static class Pitch
{
    public const int Octave = 12;

    const string Letters = "C D EF G A B";

    public static double Hertz(string note) => Hertz(Key(note));

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69.0) / Octave);

    public static int Key(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '9'])
            throw new FormatException($"\"{note}\" is not a note.");

        var accidental = sign switch { "#" => 1, "b" => -1, _ => 0 };
        return (note[^1] - '0' + 1) * Octave + Letters.IndexOf(letter) + accidental;
    }
}
