/*
 * Finds a ball type's hardness per unit by searching the rows in order; an id without a row gives
 * 1.
 */
namespace Quendra.Data;

public sealed class BallMasterData
{
    public List<BallTypeData> ball_type_datas = [];

    public float HardnessPerUnitOf(int type_id) =>
        ball_type_datas.Find(ball => ball.type_id == type_id)?.hardness_per_unit ?? 1f;

    public sealed class BallTypeData : TypeHardness;
}
