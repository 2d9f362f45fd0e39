/*
 * Finds a cannon's record by id with a search in list order, so the first row doubles as the
 * fallback.
 */
namespace Quendra.Data;

public sealed class CannonTableData
{
    public List<CannonData> cannon_datas = [];

    /// <summary>An unknown id gives the first cannon.</summary>
    public CannonData GetCannonData(int cannonId)
    {
        foreach (var cannon in cannon_datas)
        {
            if (cannon.m_id == cannonId)
                return cannon;
        }

        // Throws on an empty table, so the rows must be loaded before any lookup.
        return cannon_datas[0];
    }
}
