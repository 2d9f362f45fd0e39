namespace Tornelo.SoundMaker;

/// <summary>One note, held for the given seconds. It may ring on after them.</summary>
public delegate Signal Instrument(double hertz, double seconds);

/// <summary>A player's seat in the mix.</summary>
/// <param name="Instrument">What plays the notes.</param>
/// <param name="Level">Decibels of the track's loudest moment, against the other tracks.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Room">The share that is sent to the reverb.</param>
public sealed record Track(Instrument Instrument, double Level, double Pan = 0, double Room = 0)
{
    /// <summary>A drum sounds the same whatever the note.</summary>
    public static Track Drum(Signal hit, double level, double pan = 0, double room = 0) =>
        new((_, _) => hit, level, pan, room);
}
