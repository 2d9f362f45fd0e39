/*
 * Chapter texts, one row a chapter. LocalizeManager returns the first row whose arena_type equals
 * the number asked for.
 */
namespace Quendra.Localize;

/// <summary>The texts of one chapter.</summary>
public sealed class ArenaLocalize
{
    public string area_id_name = "";
    public string arena_name = "";
    public int arena_type;
    public string description = "";
    public string reward_description = "";
    public string unlock_condition = "";
}

public sealed class AllArenaLocalize
{
    public List<ArenaLocalize> arenas = [];
}
