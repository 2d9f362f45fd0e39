/*
 * Keeps power-up indicators in two lists and stacks the running ones in a column. Starting a
 * power-up moves its indicator from unuseItemStates to usingItemStates, and finishing moves it
 * back; Move also switches the indicator's node and has Short lay out the column. Value updates
 * reach an indicator only while it is in use.
 */
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The column of running power-ups, from the top in the order they started.</summary>
public sealed class InGameItemOperatingState : Component
{
    public RectNode m_rectTransform = null!;

    /// <summary>The gap above each indicator.</summary>
    public float offset = 12;
    public float slotSize = 48;
    public List<BaseItemStateUI> unuseItemStates = [];

    readonly List<BaseItemStateUI> usingItemStates = [];

    public float lastestItemY => (slotSize + offset) * usingItemStates.Count;

    public BaseItemStateUI? GetUsingItemOfType(ItemType type) => Find(usingItemStates, type);

    public BaseItemStateUI? GetUnUseItemOfType(ItemType type) => Find(unuseItemStates, type);

    public void OnItemActived(ItemType type)
    {
        // A type that already runs, or has no idle indicator, changes nothing, so a repeated start
        // keeps its place in the column.
        if (GetUsingItemOfType(type) is null && GetUnUseItemOfType(type) is { } indicator)
            Move(indicator, unuseItemStates, usingItemStates);
    }

    public void OnItemFinished(ItemType type)
    {
        if (GetUsingItemOfType(type) is { } indicator)
            Move(indicator, usingItemStates, unuseItemStates);
    }

    public void OnItemStateUpdated(ItemType type, float value, float valueMax) =>
        GetUsingItemOfType(type)?.UpdateState(value, valueMax);

    static BaseItemStateUI? Find(List<BaseItemStateUI> indicators, ItemType type)
    {
        foreach (var indicator in indicators)
        {
            if (indicator.type == type)
                return indicator;
        }

        return null;
    }

    void Move(BaseItemStateUI indicator, List<BaseItemStateUI> from, List<BaseItemStateUI> to)
    {
        from.Remove(indicator);
        // Appending keeps usingItemStates in starting order, which Short turns into the order from
        // the top.
        to.Add(indicator);
        // This compares the list itself, not its contents: the node is on exactly when the
        // indicator goes into use.
        indicator.Node.SetActive(to == usingItemStates);
        Short();
    }

    /// <summary>Stacks the indicators anew.</summary>
    void Short()
    {
        m_rectTransform.SetActive(usingItemStates.Count > 0);
        // The extra offset is the gap below the last slot: two indicators of 48 with gaps of 12
        // give 12 + 120 = 132.
        m_rectTransform.Height = offset + lastestItemY;
        // Half a slot is added to reach each slot's middle, counted downward: -36, -96, -156 with
        // the default sizes.
        for (var i = 0; i < usingItemStates.Count; i++)
            usingItemStates[i].m_rectTransform.AnchoredY = -(slotSize / 2 + offset + (offset + slotSize) * i);
    }
}
