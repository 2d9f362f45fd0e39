using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>One cannon in the cannon list, dark and padlocked until it is won.</summary>
public sealed class MenuCannonCard : Component
{
    static readonly Color LockedTint = new(0.4f, 0.36f, 0.48f);

    public CannonType type;
    public Image portrait = null!;
    public Node lockedIcon = null!;

    protected override void OnEnable()
    {
        var locked = !MenuCannonPopup.IsUnlocked((int)type);
        portrait.Color = locked ? LockedTint : Color.White;
        lockedIcon.SetActive(locked);
    }
}
