namespace Quendra.Data;

/// <summary>What a level says about one of its machines.</summary>
public sealed class BallMachineData
{
    public int m_id;

    /// <summary>A <see cref="Tornelo.GameData.BallMachineType"/>.</summary>
    public int type_id;

    public int hardness;
    public List<BallMachineTurnData> turn_gens = [];

    public int nTurn => turn_gens.Count;

    /// <summary>The last turn repeats once the list has run out.</summary>
    public BallMachineTurnData GetTurnData(int turnId) => turn_gens[Math.Clamp(turnId, 0, nTurn - 1)];

    public void IncreasePowerLastTurn(int hardnessUp)
    {
        var last = turn_gens[^1];
        last.ball_hardness.x += hardnessUp;
        last.ball_hardness.y += hardnessUp;
    }
}
