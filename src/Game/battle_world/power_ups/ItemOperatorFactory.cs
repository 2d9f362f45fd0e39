using Quendra.Data;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Makes, reuses and tracks the updaters of the power-ups, and raises their events.</summary>
public sealed class ItemOperatorFactory : Component
{
    readonly Listeners<ItemType> OnItemActivedListener = new();
    readonly Listeners<ItemType> OnItemFinishedListener = new();
    readonly Listeners<ItemType, float, float> OnItemStateUpdatedListener = new();
    readonly Listeners<BaseEnemy> OnCollideEnemyListener = new();

    public required Node root;
    public required List<ItemPrefabPair> itemPrefabs;

    /// <summary>The parent of the shield, which has to move with the cannon.</summary>
    public required Node cannonRoot;

    /// <summary>In the order they started.</summary>
    public readonly List<ItemUpdater> operatingItems = [];

    readonly List<ItemUpdater> hideItems = [];

    public sealed record ItemPrefabPair(ItemType type, Func<ItemUpdater> prefab);

    static MasterData masterData => DataManager.masterData;

    /// <summary>Not raised again for a type that is picked while it runs.</summary>
    public void AddItemActivedListener(Action<ItemType> listener) => OnItemActivedListener.Add(listener);

    public void AddItemFinishedListener(Action<ItemType> listener) => OnItemFinishedListener.Add(listener);

    public void AddItemStateUpdatedListener(Action<ItemType, float, float> listener) =>
        OnItemStateUpdatedListener.Add(listener);

    /// <summary>For contacts with the shield's own collider.</summary>
    public void AddCollideEnemyListener(Action<BaseEnemy> listener) => OnCollideEnemyListener.Add(listener);

    /// <summary>Starts a power-up or refills the running one. None for an item that is not a power-up.</summary>
    public ItemUpdater? CollectItem(ItemType type)
    {
        if ((GetOperatingItem(type) ?? StartItem(type)) is not { } updater)
            return null;
        var data = masterData.DataOfItem((int)type)
            ?? throw new InvalidOperationException($"The item table has no record of {type}");
        updater.SetData(data.max_value, data.max_value, data);
        (updater as CloneItemUpdater)?.CollectMore();
        return updater;
    }

    public ItemUpdater? GetOperatingItem(ItemType type) =>
        IndexUpdateOfType(type) is >= 0 and var index ? operatingItems[index] : null;

    public bool IsOperatingType(ItemType type) => IndexUpdateOfType(type) >= 0;

    public bool IsOperatingOneOfTypes(List<ItemType> types) => types.Exists(IsOperatingType);

    public int IndexUpdateOfType(ItemType type)
    {
        for (var i = 0; i < operatingItems.Count; i++)
        {
            if (operatingItems[i].type == type)
                return i;
        }

        return -1;
    }

    /// <summary>Ends every power-up, the newest first.</summary>
    public void Reset()
    {
        for (var i = operatingItems.Count - 1; i >= 0; i--)
            operatingItems[i].OnFinished();
    }

    ItemUpdater? StartItem(ItemType type)
    {
        if ((ReuseUpdater(type) ?? CreateUpdater(type)) is not { } updater)
            return null;
        updater.SetupAppear();
        operatingItems.Add(updater);
        OnItemActivedListener.Raise(type);
        return updater;
    }

    // One that is still active is playing its closing effect.
    ItemUpdater? ReuseUpdater(ItemType type)
    {
        if (hideItems.Find(item => item.type == type && !item.Node.IsActiveSelf) is not { } updater)
            return null;
        hideItems.Remove(updater);
        updater.Node.SetActive(true);
        return updater;
    }

    ItemUpdater? CreateUpdater(ItemType type)
    {
        if (itemPrefabs.Find(pair => pair.type == type)?.prefab() is not { } updater)
            return null;
        var shield = updater as ShieldItemUpdater;
        (shield is null ? root : cannonRoot).AddChild(updater.Node);
        shield?.AddCollideEnemyListener(OnCollideEnemyListener.Raise);
        updater.AddFinishedListener(OnItemFinished);
        updater.AddStateUpdatedListener(OnItemStateUpdatedListener.Raise);
        return updater;
    }

    void OnItemFinished(ItemUpdater updater)
    {
        operatingItems.Remove(updater);
        hideItems.Add(updater);
        OnItemFinishedListener.Raise(updater.type);
    }
}
