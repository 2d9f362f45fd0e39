namespace Tornelo.Harness;

public enum CampaignStyle
{
    Skilled,

    /// <summary>Fires without moving.</summary>
    Still,

    /// <summary>Buys no upgrade but those that a guide insists on.</summary>
    Frugal,

    /// <summary>Plays as <see cref="PlayStyle.Casual"/>, and buys upgrades like the skilled.</summary>
    Casual,

    /// <summary>Plays as <see cref="PlayStyle.Slow"/>, and buys upgrades like the skilled.</summary>
    Slow,
}
