namespace Tornelo.BattleModes;

public sealed class InGameResult
{
    public int arena_id;
    public int level_id;
    public int score;
    public int bestScore;
    public bool isNewRecord;

    /// <summary>Collected in this battle and not yet credited.</summary>
    public int bonusCoin;

    /// <summary>From 0 to 1; only a won level reaches 1.</summary>
    public float percentCompleted;
    public int wave;

    public void SetupLevelData(int arena_id, int level_id) => (this.arena_id, this.level_id) = (arena_id, level_id);

    public void SetupResult(int score, int bestScore, bool isNewRecord, float percent, int bonusCoin)
    {
        (this.score, this.bestScore, this.isNewRecord) = (score, bestScore, isNewRecord);
        (percentCompleted, this.bonusCoin) = (percent, bonusCoin);
    }
}
