namespace Tornelo.GameData;

/// <summary>The chapters. The numbers are stored in the save.</summary>
public enum ArenaType
{
    Ad_01_TrainignCamp,
    Ad_02_BronzeCastWorkshop,
    Ad_03_CloneForest,
    Ad_04_SnowMountain,
    Ad_05_SilverArena,
    Ad_06_Factory,
    Ad_07_TreasureIsland,
    Ad_08_SpookyIsland,
    Ad_09_CastleRoyale,
    Ad_10_TheFinalBattle,
    Ex_01_Halloween = 100,
}
