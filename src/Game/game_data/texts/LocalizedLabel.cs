namespace Quendra.Localize;

/// <summary>Fills the <see cref="Text"/> of its node in the current language whenever it appears.</summary>
public sealed class LocalizedLabel(Func<string> text) : Component
{
    protected override void OnEnable() => Node.Get<Text>()!.Value = text();
}
