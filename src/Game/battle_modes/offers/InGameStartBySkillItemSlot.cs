using Tornelo.GameData;

namespace Tornelo.BattleModes;

public sealed class InGameStartBySkillItemSlot : Component
{
    const float SelectedScale = 1.1f;
    const float ReleasedScale = 0.9f;

    public Button button = null!;
    public Image itemIcon = null!;
    public Image aura = null!;
    public Node lockIcon = null!;

    readonly Listeners<InGameStartBySkillItemSlot> OnItemSelectedListener = new();

    public ItemType itemType { get; private set; }
    public bool isLocked { get; private set; }

    public void AddSelectedListener(Action<InGameStartBySkillItemSlot> listener) =>
        OnItemSelectedListener.Add(listener);

    public void SetupData(ItemType type, Sprite icon, Sprite auraSprite, bool locked)
    {
        (itemType, isLocked) = (type, locked);
        (itemIcon.Sprite, aura.Sprite) = (icon, auraSprite);
        button.Interactable = !locked;
        lockIcon.SetActive(locked);
    }

    /// <param name="border">A sibling of the slot.</param>
    public void SetupSelected(RectNode border) => (border.LocalXY, Node.Scale) = (Node.LocalXY, SelectedScale);

    public void SetupRelease() => Node.Scale = ReleasedScale;

    protected override void OnStart() => button.Clicked.Add(() => OnItemSelectedListener.Raise(this));
}
