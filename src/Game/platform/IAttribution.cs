namespace Tornelo.Platforms;

/// <summary>Tells whoever advertises the game that this installation is being played.</summary>
public interface IAttribution
{
    void Connect(string apiKey);
}
