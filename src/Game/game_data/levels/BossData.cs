namespace Quendra.Data;

/// <summary>What a level says about its boss.</summary>
public sealed class BossData
{
    public int bossId;
    public int hp;

    /// <summary>The boss divides each bullet's power by this.</summary>
    public int hardness_per_unit;
}
