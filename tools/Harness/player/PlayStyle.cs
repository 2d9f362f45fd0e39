namespace Tornelo.Harness;

public enum PlayStyle
{
    /// <summary>Aims, dodges and collects.</summary>
    Skilled,

    /// <summary>Fires from the middle and never moves.</summary>
    Still,
}
