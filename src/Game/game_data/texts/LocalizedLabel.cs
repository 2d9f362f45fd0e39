namespace Quendra.Localize;

/// <summary>Keeps the <see cref="Text"/> of its node in the current language, taking it anew whenever it appears.</summary>
public sealed class LocalizedLabel(Func<string> text) : Component
{
    protected override void OnEnable() => Node.Get<Text>()!.Value = text();
}
