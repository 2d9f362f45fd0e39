namespace Tornelo.Scenes;

/// <summary>Keeps an icon right before the words of a centred label, however long they are.</summary>
sealed class LeadingIcon(Text label) : Component
{
    public const float Gap = 10;

    protected override void OnLateFrame() =>
        Rect.AnchoredX = label.Rect.AnchoredX - (label.DrawnSize.X + Rect.Width) / 2 - Gap;
}
