/*
 * Gathers the balance tables in one object and forwards common lookups to the table that owns the
 * rows. The shortcuts store nothing, so they follow a table that is replaced or changed later.
 * Lookups treat an unknown key differently: a cannon falls back to the first row, a ball coin to a
 * value of 1, and an item to null, which the caller has to handle.
 */
namespace Quendra.Data;

/// <summary>All balance tables. Lookups hand out the live records, which are for reading only.</summary>
public sealed class MasterData
{
    public BallMasterData ball_master_datas = new();
    public BallMachineMasterData ball_machine_master_datas = new();
    public CannonTableData cannon_table_datas = new();
    public ItemMasterData item_master_datas = new();
    public ArenaMasterData arena_master_datas = new();
    public ShopMasterData shop_master_datas = new();
    public EnergyMasterData energy_master_datas = new();
    public OffCoinMasterData off_coin_master_datas = new();
    public BallCoinMasterData ball_coin_master_datas = new();

    public int battleEnergyCost => arena_master_datas.battle_energy_cost;
    public List<ShopPackCoinData> shopPackCoinDatas => shop_master_datas.pack_coin_datas;
    public ShopFreeItemData shopFreeItem => shop_master_datas.free_item_data;
    public ShopPackEnergyData shopPackEnergy => shop_master_datas.pack_energy_data;
    public List<BallCoinValue> ballCoinValues => ball_coin_master_datas.ball_coin_datas;

    /// <summary>
    /// Gives a record even for an unknown id, but throws while the cannon table is empty.
    /// </summary>
    public CannonData GetCannonTableData(int cannonId) => cannon_table_datas.GetCannonData(cannonId);

    public SuperGunItemData? DataOfItem(int type) => item_master_datas.DataOfType(type);

    public ArenaData? DataOfArena(int id) => arena_master_datas.GetArenaData(id);

    public ArenaData? NextArenaOf(int id) => arena_master_datas.GetNextArenaOfArena(id);

    public float GetAreaRankPercent(int arena_id, float levelPoint) =>
        arena_master_datas.RankPercent(arena_id, levelPoint);

    public int ValueOfBallCoin(int pType) => ball_coin_master_datas.ValueOfBallCoin(pType);
}
