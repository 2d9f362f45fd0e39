/*
 * Reuses idle coins, and makes a new one only when none is idle, setting target, type and sprite
 * anew each time.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class BallCoinPool : Component
{
    /// <summary>Where collected coins fly to.</summary>
    public required Node targetMove;

    public required Func<BallCoin> prefab;
    public List<CoinColor> colors = [];

    readonly List<BallCoin> listCoin = [];

    public sealed record CoinColor(BallCoinType type, Sprite sprite);

    public BallCoin GenNewCoin(BallCoinType pType)
    {
        // The coin stays idle until StartLife, so call that before asking for another, or the same
        // coin comes back.
        var coin = listCoin.Find(static coin => coin.IsIdle) ?? listCoin.Adopt(prefab(), Node);
        coin.targetMove = targetMove;
        coin.type = pType;
        coin.mainRenderer.Sprite = colors.Find(entry => entry.type == pType)?.sprite;
        return coin;
    }

    public List<BallCoin> GetListWaitingCollectCoin() => listCoin.FindAll(static coin => coin.IsWaitingCollect);
}
