namespace Tornelo.SoundMaker;

/// <summary>A pitch, cut-off or gain over a sound's seconds. A plain number is a curve that stays put.</summary>
public readonly struct Curve(Func<double, double> valueAt)
{
    public double this[double seconds] => valueAt(seconds);

    public static implicit operator Curve(double value) => new(_ => value);

    /// <summary>Moves by equal ratios, which the ear takes for a straight line, and stays at the end.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        new(time => from * Math.Pow(to / from, Math.Min(time / seconds, 1)));

    /// <summary>Glides out to a peak and back.</summary>
    public static Curve Arch(double ends, double peak, double seconds) =>
        new(time => ends * Math.Pow(peak / ends, Math.Sin(Math.PI * Math.Min(time / seconds, 1))));

    /// <summary>Vibrato on a pitch, tremolo on a gain. The depth is a share of the value.</summary>
    public Curve Wobble(double hertz, double depth)
    {
        var centre = this;
        return new(time => centre[time] * (1 + depth * Math.Sin(Math.Tau * hertz * time)));
    }
}
