using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class BallCoinNumberPool : Component
{
    /// <summary>The first also serves any coin that is not listed.</summary>
    public required List<NumberRes> numberRes;

    public required Func<BallCoinNumber> prefab;

    readonly List<BallCoinNumber> listNumbers = [];

    public sealed record NumberRes(BallCoinType type, Sprite sprite);

    public BallCoinNumber GenNewCoinNumber(BallCoinType type, Vector2 pos2D)
    {
        var number = listNumbers.Take(prefab, Node);
        var picture = numberRes.Find(entry => entry.type == type) ?? numberRes[0];
        number.StartBlink(picture.sprite, pos2D, duration: 1);
        return number;
    }
}
