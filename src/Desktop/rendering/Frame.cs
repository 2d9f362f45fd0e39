namespace Tornelo.Desktop;

/// <summary>All that the renderer needs to know for one picture.</summary>
public readonly ref struct Frame(ReadOnlySpan<Quad> quads, Color background, string language = "en")
{
    public ReadOnlySpan<Quad> Quads { get; } = quads;

    public Color Background => background;

    public string Language => language;

    /// <summary>What the game shows now. It holds until <paramref name="list"/> is filled again.</summary>
    public static Frame Of(Stage stage, DrawList list)
    {
        stage.Draw(list);
        return new Frame(list.Quads, list.Background, stage.Options.Typeface.Language);
    }
}
