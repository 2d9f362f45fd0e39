/*
 * Draws the power-ups on offer, lays them out in the row of slots and keeps the player's
 * selection. FillSlots runs when the pop-up is shown: it fills slots from the left, may put a
 * locked item in the last one, centres the row and selects the first slot. Later presses arrive in
 * OnItemSelected, and the rest of the pop-up reads the outcome from selectedItemType.
 */
using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

public partial class InGameStartBySkillPopup
{
    const int DrawnItems = 3;
    const float ShieldFirstChance = 0.35f;

    public List<ItemRes> itemResources = [];
    public InGameStartBySkillInfoBoard infoBoard = null!;

    /// <summary>From the left, in a row that is centred in its parent.</summary>
    public List<InGameStartBySkillItemSlot> itemSlots = [];
    public RectNode selectedBorder = null!;

    InGameStartBySkillItemSlot? selectedItem;

    public ItemType selectedItemType => selectedItem?.itemType ?? ItemType.I_99_None;

    static List<ItemType> DrawItems()
    {
        // ConvertAll builds a new list, so the removals below don't touch the player's unlocked
        // items.
        var pool = DataManager.unlockedItems.ConvertAll(id => (ItemType)id);
        pool.Remove(ItemType.I_03_Coin);
        List<ItemType> offered = [];
        if (Chance.Value < ShieldFirstChance)
        {
            offered.Add(ItemType.I_00_Shield);
            // Taken out of the pool so that the draw below can't offer it twice. Since the loop
            // still draws up to three, a shield in front can make four items.
            pool.Remove(ItemType.I_00_Shield);
        }

        for (var i = 0; i < DrawnItems && pool.Count > 0; i++)
        {
            var index = Chance.Range(0, pool.Count);
            Log.Write($"Index ID = {index} and listCount = {pool.Count}");
            offered.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return offered;
    }

    void FillSlots()
    {
        var stillLocked = DataManager.lockedItem;
        var teaser = stillLocked.Count > 0 ? (ItemType)Chance.Pick(stillLocked) : ItemType.I_99_None;
        var offered = DrawItems();
        itemSlots.ForEach(slot => slot.Node.SetActive(false));
        // Zip stops at the shorter list: two items fill the first two slots and leave the rest
        // hidden, while items beyond the last slot are dropped.
        foreach (var (slot, item) in itemSlots.Zip(offered))
            Fill(slot, item, locked: false);
        // The locked item takes the last slot even if an offered item was just put there.
        if (teaser != ItemType.I_99_None)
            Fill(itemSlots[^1], teaser, locked: true);

        // A slot left empty is hidden, and the others are centred without it.
        var (first, last) = (itemSlots[0].Node, itemSlots.FindLast(slot => slot.Node.IsActiveSelf)!.Node);
        // With slots at -150, -50, 50 and 150 of which the first three are filled, the ends add up
        // to -100, so the parent moves to 50 and the middle slot lands on the centre.
        first.Parent!.LocalX = -(first.LocalX + last.LocalX) / 2;
        selectedBorder.SetActive(true);
        OnItemSelected(itemSlots[0]);
    }

    void Fill(InGameStartBySkillItemSlot slot, ItemType item, bool locked)
    {
        var look = itemResources.Find(resource => resource.itemType == item);
        if (look is null)
        {
            Log.Write("Not found ItemRes for Skill Slot of Popup");
            // Only the pictures are borrowed from the first entry. The slot still gives the item
            // it was asked to hold.
            look = itemResources[0];
        }

        slot.Node.SetActive(true);
        slot.SetupData(item, look.iconSprite, look.bgSprite, locked);
    }

    void OnItemSelected(InGameStartBySkillItemSlot slot)
    {
        if (slot.isLocked)
            return;
        selectedItem = slot;
        if (LocalizeManager.GetItemLocalize((int)slot.itemType) is { } texts)
            infoBoard.SetupInfo(texts.name, texts.ability, texts.duration);
        // All are released first, since the chosen slot is among them and would otherwise shrink
        // again.
        itemSlots.ForEach(other => other.SetupRelease());
        slot.SetupSelected(selectedBorder);
    }

    public sealed record ItemRes(ItemType itemType, Sprite iconSprite, Sprite bgSprite);
}
