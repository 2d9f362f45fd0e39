namespace Quendra.Data;

public sealed class ShopMasterData
{
    public List<ShopPackCoinData> pack_coin_datas = [];
    public ShopFreeItemData free_item_data = new();
    public ShopPackEnergyData pack_energy_data = new();
}

public sealed class ShopPackCoinData
{
    public int pack_id;
    public int coin;
    public int gem_cost;
}

/// <summary>What a video in the shop pays, and how many times a day.</summary>
public sealed class ShopFreeItemData
{
    public int reward_coin;
    public int daily_coin_times;
    public int reward_gem;
    public int daily_gem_times;
}

public sealed class ShopPackEnergyData
{
    public int energy;
    public int gem_cost;
}
