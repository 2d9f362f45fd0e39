namespace Tornelo.Harness;

public enum PlayStyle
{
    /// <summary>Aims, dodges and collects, and plans its way a couple of seconds ahead.</summary>
    Skilled,

    /// <summary>Fires from the middle and never moves.</summary>
    Still,

    /// <summary>Slower to see and to move, less steady, and goes straight for what looks best right now.</summary>
    Casual,

    /// <summary>A casual player at the unhurried end: later to see, slower to move, and following fewer things.</summary>
    Slow,
}
