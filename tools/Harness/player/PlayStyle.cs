namespace Tornelo.Harness;

public enum PlayStyle
{
    /// <summary>A quick player: aims, dodges and collects, and plans its way a couple of seconds ahead.</summary>
    Skilled,

    /// <summary>Fires from the middle and never moves.</summary>
    Still,

    /// <summary>An average player: later to see and slower to point, and goes straight for what looks best now.</summary>
    Casual,

    /// <summary>An unhurried player: later still to see, slower to point and to decide, and less steady.</summary>
    Slow,
}
