using Tornelo.GameData;

namespace Quendra.Data;

/// <summary>The chapter and level of the next story battle.</summary>
public sealed class FightingArenaData
{
    /// <summary>An <see cref="ArenaType"/>.</summary>
    public int arena_id;

    /// <summary>From 1; one beyond the level count once the last chapter has been won.</summary>
    public int level_id = 1;

    public int n_lost;
    public int n_win;

    /// <summary>Losses since the last won level or cannon upgrade.</summary>
    public int n_cur_level_lost;

    /// <summary>Losses since the last won level.</summary>
    public int n_playing_level_lost;

    public FightingArenaData()
    {
    }

    public FightingArenaData(int arenaId) => arena_id = arenaId;

    public bool IsCompleted => level_id > LevelCount;
    public bool IsOnFinalLevel => level_id >= LevelCount;

    int? LevelCount => DataManager.GetArenaData(arena_id)?.n_level;

    public void SetupChapter(int chapter_id, int level_id)
    {
        arena_id = chapter_id;
        this.level_id = level_id;
    }
}
