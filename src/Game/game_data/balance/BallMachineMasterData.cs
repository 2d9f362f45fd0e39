/*
 * Finds a machine type's hardness per unit by searching the rows in order; an id without a row
 * gives 1.
 */
namespace Quendra.Data;

public sealed class BallMachineMasterData
{
    public List<BallMachineTypeData> machine_type_datas = [];

    public float HardnessPerUnitOf(int type_id) =>
        machine_type_datas.Find(machine => machine.type_id == type_id)?.hardness_per_unit ?? 1f;

    public sealed class BallMachineTypeData : TypeHardness;
}
