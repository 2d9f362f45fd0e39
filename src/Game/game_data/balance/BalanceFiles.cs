/*
 * Loads each balance table from its own JSON file and checks it before handing it out. Load and
 * LoadChapterPresets both go through Read, which parses a file, runs the table's check and returns
 * the table only if that passes. The checks name a field by the text of the argument, less what
 * stands before its first dot, so pass fields directly as members of the row or table: a plain
 * local variable would lose the field's name.
 */
using Quendra.Data;

namespace Tornelo.GameData;

/// <summary>Reads assets/balance. A value that the game could not run on is a <see cref="DataException"/>.</summary>
public static class BalanceFiles
{
    /// <summary>
    /// Tables are read in the order written, and the first bad value throws, so a partly filled
    /// MasterData is never returned.
    /// </summary>
    public static MasterData Load() => new()
    {
        ball_master_datas = Read<BallMasterData>("balls", (check, table) =>
            check.Rows(table.ball_type_datas, (row, ball) => row.Above0(ball.hardness_per_unit))),
        ball_machine_master_datas = Read<BallMachineMasterData>("machines", (check, table) =>
            check.Rows(table.machine_type_datas, (row, machine) => row.Above0(machine.hardness_per_unit))),
        cannon_table_datas = Read<CannonTableData>("cannons", CheckCannons),
        item_master_datas = Read<ItemMasterData>("items", CheckItems),
        arena_master_datas = Read<ArenaMasterData>("chapters", CheckChapters),
        shop_master_datas = Read<ShopMasterData>("shop", CheckShop),
        energy_master_datas = Read<EnergyMasterData>("energy", (check, energy) =>
        {
            check.Above0(energy.max_recover);
            check.Above0(energy.recover_duration);
            check.NotBelow0(energy.daily_limit_bonus_times);
            check.NotBelow0(energy.bonus_quantity);
        }),
        off_coin_master_datas = Read<OffCoinMasterData>("offline_coins", (check, offline) =>
        {
            check.Above0(offline.max_recover);
            check.Above0(offline.recover_duration);
        }),
        ball_coin_master_datas = Read<BallCoinMasterData>("coins", (check, table) =>
            check.Rows(table.ball_coin_datas, (row, coin) => row.Above0(coin.coin_value))),
    };

    /// <summary>
    /// The file is a bare list, so its first row is reported as $[0] and a bad field in it as
    /// $[0].power_level.
    /// </summary>
    public static List<DataDebugMgr.AreaDebugData> LoadChapterPresets() =>
        Read<List<DataDebugMgr.AreaDebugData>>("chapter_presets", (check, presets) =>
            check.Rows(presets, (row, preset) =>
            {
                row.Above0(preset.power_level);
                row.Above0(preset.speed_level);
            }));

    static void CheckCannons(FieldCheck check, CannonTableData table)
    {
        check.Rows(table.cannon_datas, (row, cannon) =>
        {
            row.Above0(cannon.power_base);
            row.NotBelow0(cannon.power_extra);
            row.Above0(cannon.power_upgrade_step);
            row.Above0(cannon.power_upgrade_cost_min);
            row.Above0(cannon.speed_base);
            row.Above0(cannon.speed_upgrade_cost_min);
        });
        // Comes after Rows, which has already refused the null rows that the lambda would fail on.
        // A missing and a doubled cannon both throw, but an id outside CannonType does not.
        check.OneRowEach(table.cannon_datas, cannon => (CannonType)cannon.m_id);
    }

    static void CheckItems(FieldCheck check, ItemMasterData table)
    {
        check.Rows(table.item_datas, (row, item) =>
        {
            row.Above0(item.max_value);
            // A ratio is required only of the types named in these tests, and I_20_Max needs both.
            if ((ItemType)item.type is ItemType.I_02_SpeedMode or ItemType.I_20_Max)
                row.Above0(item.bps_ratio);

            if ((ItemType)item.type is ItemType.I_01_StrongMode or ItemType.I_20_Max)
                row.Above0(item.dmg_ratio);
        });
        check.OneRowEach(table.item_datas, item => (ItemType)item.type, except: [ItemType.I_99_None]);
    }

    static void CheckChapters(FieldCheck check, ArenaMasterData table)
    {
        check.NotBelow0(table.battle_energy_cost);
        check.Rows(table.arena_datas, (row, chapter) =>
        {
            // RankPercent divides by n_level, so zero must not get through.
            row.Above0(chapter.n_level);
            row.Above0(chapter.ball_hardness_max);
        });
        // Ex_01_Halloween may be absent; each other chapter type needs exactly one row.
        check.OneRowEach(table.arena_datas, chapter => (ArenaType)chapter.m_id, except: [ArenaType.Ex_01_Halloween]);
    }

    static void CheckShop(FieldCheck check, ShopMasterData shop)
    {
        check.Rows(shop.pack_coin_datas, (row, pack) =>
        {
            row.Above0(pack.coin);
            row.Above0(pack.gem_cost);
        });
        // Rewards must be above zero, but a daily count of zero passes.
        check.Above0(shop.free_item_data.reward_coin);
        check.NotBelow0(shop.free_item_data.daily_coin_times);
        check.Above0(shop.free_item_data.reward_gem);
        check.NotBelow0(shop.free_item_data.daily_gem_times);
        check.Above0(shop.pack_energy_data.energy);
        check.Above0(shop.pack_energy_data.gem_cost);
    }

    static T Read<T>(string name, Action<FieldCheck, T> check)
    {
        // The same path opens the file and names it in an error, where FieldCheck puts assets/
        // before it.
        var file = $"balance/{name}.json";
        var table = DataFile.Load<T>(file);
        check(new FieldCheck(file), table);
        return table;
    }
}
