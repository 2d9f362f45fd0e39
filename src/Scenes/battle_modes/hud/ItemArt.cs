using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>How a power-up looks in the interface.</summary>
/// <param name="Type">The power-up.</param>
/// <param name="Name">The first word of its sprites' names.</param>
/// <param name="Face">The button face that suits its icon.</param>
public sealed record ItemArt(ItemType Type, string Name, string Face)
{
    public static readonly IReadOnlyList<ItemArt> All =
    [
        new(ItemType.I_00_Shield, "shield", Theme.Navigate),
        new(ItemType.I_01_StrongMode, "rage", Theme.Warn),
        new(ItemType.I_02_SpeedMode, "speed", Theme.Boost),
        new(ItemType.I_03_Coin, "coin", Theme.Go),
        new(ItemType.I_10_SuperCannon, "super", Theme.Boost),
        new(ItemType.I_20_Max, "max", Theme.Extra),
        new(ItemType.I_21_Ghost, "ghost", Theme.Extra),
        new(ItemType.I_22_Freeze, "freeze", Theme.Navigate),
        new(ItemType.I_23_Clone, "clone", Theme.Go),
        new(ItemType.I_24_MultiDirect, "split", Theme.Go),
    ];

    public Sprite Icon => $"items/{Name}_icon";

    public static ItemArt Of(ItemType type) => All.First(art => art.Type == type);
}
