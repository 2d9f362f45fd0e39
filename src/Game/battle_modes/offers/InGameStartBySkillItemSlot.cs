/*
 * Stands for one power-up in a row of choices. SetupData gives it an item, pictures and a lock,
 * and a press hands the slot itself to the listeners. It keeps no record of being selected: the
 * listener shows that through SetupSelected and SetupRelease.
 */
using Tornelo.GameData;

namespace Tornelo.BattleModes;

public sealed class InGameStartBySkillItemSlot : Component
{
    /// <summary>
    /// Both scales are written to the same node, so a caller that releases the whole row has to do
    /// so before it marks the chosen slot.
    /// </summary>
    const float SelectedScale = 1.1f;
    const float ReleasedScale = 0.9f;

    public Button button = null!;
    public Image itemIcon = null!;
    public Image aura = null!;
    public Node lockIcon = null!;

    readonly Listeners<InGameStartBySkillItemSlot> OnItemSelectedListener = new();
    ItemType m_itemType;
    bool m_isLocked;

    public ItemType itemType => m_itemType;
    public bool isLocked => m_isLocked;

    public void AddSelectedListener(Action<InGameStartBySkillItemSlot> listener) =>
        OnItemSelectedListener.Add(listener);

    public void SetupData(ItemType type, Sprite icon, Sprite auraSprite, bool locked)
    {
        (m_itemType, m_isLocked) = (type, locked);
        (itemIcon.Sprite, aura.Sprite) = (icon, auraSprite);
        button.Interactable = !locked;
        lockIcon.SetActive(locked);
    }

    /// <param name="border">A sibling of the slot.</param>
    public void SetupSelected(RectNode border) => (border.LocalXY, Node.Scale) = (Node.LocalXY, SelectedScale);

    public void SetupRelease() => Node.Scale = ReleasedScale;

    protected override void OnStart() => button.Clicked.Add(() => OnItemSelectedListener.Raise(this));
}
