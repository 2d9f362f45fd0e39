using Tornelo.GameData;

namespace Quendra.Data;

public sealed class BallCoinMasterData
{
    public List<BallCoinValue> ball_coin_datas = [];

    /// <summary>A kind of coin that is not in the table is worth 1.</summary>
    public int ValueOfBallCoin(int pType)
    {
        foreach (var coin in ball_coin_datas)
        {
            if ((int)coin.type == pType)
                return coin.coin_value;
        }

        return 1;
    }
}

public sealed class BallCoinValue
{
    public BallCoinType type;
    public int coin_value;
}
