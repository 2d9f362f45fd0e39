/*
 * Holds one InGameResult per battle and adds score, coins, progress and wave to it as they are
 * reported. InitData must come before a battle's first report, and Summary after its last, since
 * only Summary writes to DataManager.
 */
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>Keeps the tally of a story or survival battle, until the next one begins.</summary>
public sealed class InGameDataProcessor : Component
{
    public InGameResult gameResult { get; private set; } = new();

    public int bonusCoin => gameResult.bonusCoin;
    public int score => gameResult.score;
    public float percentCompleted => gameResult.percentCompleted;
    public int wave => gameResult.wave;
    public int totalCoin => DataManager.Sum(dataCoin, bonusCoin);
    public int dataCoin => DataManager.nCoin;
    public int totalGem => dataGem;
    public int dataGem => DataManager.nGem;

    /// <summary>
    /// A new object replaces the old one, so a result handed out earlier keeps its numbers.
    /// </summary>
    public void InitData() => gameResult = new();

    public void OnGetScore(int score)
    {
        gameResult.score += score;
        // Runs ahead of the saved record: with 100 saved and a score going from 90 to 110, this
        // becomes 110 while DataManager still holds 100.
        gameResult.bestScore = Math.Max(DataManager.bestScore, gameResult.score);
    }

    public void OnGetCoin(int coins) => gameResult.bonusCoin = DataManager.Sum(gameResult.bonusCoin, coins);

    public void OnProgressUpdate(float percent) => gameResult.percentCompleted = percent;

    public void OnUpdateEndlessTurn(int turnId) => gameResult.wave = turnId;

    /// <summary>Saves a new record, but not the coins.</summary>
    public void Summary()
    {
        // A score equal to the record is not a new one.
        if (DataManager.bestScore < score)
        {
            DataManager.UpdateBestScore(score, saveData: true);
            gameResult.isNewRecord = true;
        }

        gameResult.bestScore = DataManager.bestScore;
    }
}
