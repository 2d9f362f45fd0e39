using Quendra.Data;
using Tornelo.Foundation;

namespace Tornelo.GameData;

/// <summary>Overwrites the save for the menu's debug panel.</summary>
public sealed class DataDebugMgr : Service<DataDebugMgr>
{
    const int SpareCoins = 100000;
    const int SpareGems = 800;

    public List<AreaDebugData> areaDatas = [];

    /// <summary>The levels can only go up: every cannon keeps the highest that any has.</summary>
    public static void SetupUserData(int nCoin, int nGem, int bps, int power)
    {
        DataManager.UpdateCoin(nCoin, saveData: false);
        DataManager.UpdateGem(nGem, saveData: false);
        var cannon = DataManager.usingCannonData;
        cannon.speed_lvl = bps;
        cannon.power_lvl = power;
        DataManager.UpdateUnlockedCannonData(cannon, forceSet: false, saveData: true);
    }

    /// <summary>Equips the player as for the start of a chapter, with money to spare.</summary>
    public static void SetupDataAtArea(int arenaType)
    {
        if (Instance is not { areaDatas: var presets })
            return;

        var preset = presets.Find(area => area.area_id == arenaType) ?? presets[0];
        DataManager.UpdateCoin(preset.n_coin + SpareCoins, saveData: false);
        DataManager.UpdateGem(SpareGems, saveData: false);
        DataManager.UpdateUnlockedCannonData(preset.Cannon(), forceSet: true, saveData: false);
        DataManager.SetUsingCannonData((int)preset.cannon_id);
        DataManager.UpdateUnlockedItem(preset.Items());
    }

    /// <summary>What a player typically has on entering a chapter.</summary>
    public sealed class AreaDebugData
    {
        public string name = "";
        public int area_id;
        public int n_coin;
        public CannonType cannon_id;
        public int power_level;
        public int speed_level;
        public int start_aura_power;
        public int max_aura_power;
        public List<ItemType> unlocked_item = [];

        public UnlockedCannonData Cannon()
        {
            var cannon = new UnlockedCannonData((int)cannon_id) { speed_lvl = speed_level, power_lvl = power_level };
            cannon.SetupAuraPowerRange(start_aura_power, max_aura_power);
            return cannon;
        }

        public List<int> Items() => [.. UserData.StartingItems(), .. unlocked_item.Select(item => (int)item)];
    }
}
