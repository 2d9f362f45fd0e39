namespace Tornelo.Engine;

/// <summary>The measures of the font that the renderer draws text with.</summary>
public interface ITypeface
{
    /// <summary>The language code of the texts shown ("en", "ja"), so that one face can serve all of them.</summary>
    string Language { get; set; }

    /// <summary>How far the pen moves after a character, in ems.</summary>
    float Advance(int codePoint);
}

/// <summary>Average measures, for a game that runs without a window.</summary>
public sealed class EstimatedTypeface : ITypeface
{
    public string Language { get; set; } = "en";

    public float Advance(int codePoint) => codePoint switch
    {
        ' ' => 0.28f,
        _ when TextLayout.IsIdeographic(codePoint) => 1,
        _ => 0.6f,
    };
}
