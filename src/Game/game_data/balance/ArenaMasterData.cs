/*
 * Looks up chapters by id, finds the one that follows in the list, and turns progress within a
 * chapter into a rank.
 */
namespace Quendra.Data;

public sealed class ArenaMasterData
{
    /// <summary>Each chapter owns this much of the rank curve's input.</summary>
    const float RankShareOfChapter = 0.1f;

    /// <summary>In playing order.</summary>
    public List<ArenaData> arena_datas = [];

    public int battle_energy_cost;

    public ArenaData? GetArenaData(int id) => arena_datas.Find(arena => arena.m_id == id);

    /// <summary>
    /// List order, not the id, decides what follows; the last chapter and an unknown id both give
    /// null.
    /// </summary>
    public ArenaData? GetNextArenaOfArena(int id)
    {
        var index = arena_datas.FindIndex(arena => arena.m_id == id);
        if (index >= 0 && index + 1 < arena_datas.Count)
            return arena_datas[index + 1];

        Log.Write("Data not exist next stage of stage id: " + id);
        return null;
    }

    /// <summary>The share of players, 0 to 1, beaten by getting <paramref name="levelPoint"/> levels far.</summary>
    public float RankPercent(int arena_id, float levelPoint)
    {
        var start = RankShareOfChapter * arena_id;
        var left = RankCurve(start);
        var right = RankCurve(start + RankShareOfChapter);
        var ratio = Math.Clamp(levelPoint / (GetArenaData(arena_id)?.n_level ?? 1), 0, 1);
        Log.Write($"Rank percent: left = {left}  Right = {right}  ratio = {ratio}");
        // The weight averages the ratio and its curve. Chapter 2 at level 5 of 10 has left 0.36,
        // right 0.51, ratio 0.5 and curve 0.707, so the weight is 0.604 and the result about 0.45.
        return float.Lerp(left, right, (ratio + RankCurve(ratio)) / 2);
    }

    static float RankCurve(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x < 0.5f ? 1 - (1 - x) * (1 - x) : MathF.Sqrt(x);
    }
}
