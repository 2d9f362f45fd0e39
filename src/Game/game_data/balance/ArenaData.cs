namespace Quendra.Data;

/// <summary>One chapter. Its reward fields describe it; <c>LawArenaReward</c> decides what is granted.</summary>
public sealed class ArenaData
{
    /// <summary>An <see cref="Tornelo.GameData.ArenaType"/>.</summary>
    public int m_id;

    public int n_level;
    public int ball_hardness_max;
    public int unlocked_item_id;
    public int unlocked_cannon_id;
    public int bonus_coin;

    public bool IsFinalLevelOfArena(int pLevel) => pLevel >= n_level;
}
