namespace Quendra.Localize;

/// <summary>Fills a text in the current language whenever its node appears.</summary>
/// <param name="label">None for the <see cref="Text"/> of the node itself.</param>
public sealed class LocalizedLabel(Func<string> text, Text? label = null) : Component
{
    protected override void OnEnable() => (label ?? Node.Require<Text>()).Value = text();
}
