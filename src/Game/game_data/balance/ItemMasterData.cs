/*
 * Holds the tuning rows of the power-ups and finds one by its item type. The rows share the widest
 * record of the chain, so a single list serves every kind.
 */
using Tornelo.GameData;

namespace Quendra.Data;

public sealed class ItemMasterData
{
    public List<SuperGunItemData> item_datas = [];

    /// <summary>The name under which analytics know an item.</summary>
    public static string GetItemName(int itemType) => (ItemType)itemType switch
    {
        ItemType.I_01_StrongMode => "01_Rage",
        ItemType.I_02_SpeedMode => "02_Speed",
        ItemType.I_03_Coin => "03_Coin",
        ItemType.I_10_SuperCannon => "10_SuperCannon",
        ItemType.I_20_Max => "20_Max",
        ItemType.I_21_Ghost => "21_Ghost",
        ItemType.I_22_Freeze => "22_Freeze",
        ItemType.I_23_Clone => "23_Clone",
        ItemType.I_24_MultiDirect => "23_SplitShot",
        _ => "00_Shield",
    };

    /// <summary>
    /// Null when no row has the type; of two rows with the same type the first wins.
    /// </summary>
    public SuperGunItemData? DataOfType(int type) => item_datas.Find(item => item.type == type);

    /// <summary>
    /// The 1 stands in only for a missing row: a row whose max_value is 0 gives 0.
    /// </summary>
    public float MaxValueOf(int type) => DataOfType(type)?.max_value ?? 1f;
}
