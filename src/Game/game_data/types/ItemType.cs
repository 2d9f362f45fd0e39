namespace Tornelo.GameData;

/// <summary>The power-ups. The numbers are stored in the save.</summary>
public enum ItemType
{
    I_00_Shield = 0,
    I_01_StrongMode = 1,
    I_02_SpeedMode = 2,
    I_03_Coin = 3,
    I_10_SuperCannon = 4,
    I_20_Max = 5,
    I_21_Ghost = 6,
    I_22_Freeze = 7,
    I_23_Clone = 8,
    I_24_MultiDirect = 9,
    I_99_None = 99,
}
