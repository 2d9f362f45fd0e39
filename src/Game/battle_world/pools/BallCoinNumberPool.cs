using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class BallCoinNumberPool : Component
{
    const int MostShifts = 6;

    /// <summary>World units by which two values may touch and still count as apart.</summary>
    const float Touching = 0.01f;

    /// <summary>The first also serves any coin that is not listed.</summary>
    public required List<NumberRes> numberRes;

    public required Func<BallCoinNumber> prefab;

    readonly List<BallCoinNumber> listNumbers = [];

    public sealed record NumberRes(BallCoinType type, Sprite sprite);

    public BallCoinNumber GenNewCoinNumber(BallCoinType type, Vector2 pos2D)
    {
        var number = listNumbers.Take(prefab, Node);
        var picture = numberRes.Find(entry => entry.type == type) ?? numberRes[0];
        // As wide as it grows by the end of its rise.
        var width = picture.sprite.Size.X / Sprite.PixelsPerUnit * (number.fadeScale ? number.targetFadeScale : 1);
        number.StartBlink(picture.sprite, pos2D with { X = FreeColumn(pos2D.X, width, number) }, duration: 1);
        return number;
    }

    /// <summary>
    /// The nearest place beside where the coin was taken that no other value rises through: right, then
    /// left, one width further each time, and never over the field's edge.
    /// </summary>
    float FreeColumn(float x, float width, BallCoinNumber coming)
    {
        var limit = WorldConst.World.Width / 2 - width / 2;
        x = Math.Clamp(x, -limit, limit);
        for (var shift = 0; shift <= MostShifts; shift++)
        {
            var side = shift % 2 == 1 ? 1 : -1;
            var column = x + side * ((shift + 1) / 2) * width;
            if (MathF.Abs(column) <= limit && IsFree(column, width, coming))
                return column;
        }

        return x;
    }

    bool IsFree(float column, float width, BallCoinNumber coming)
    {
        foreach (var other in listNumbers)
        {
            // All rise to one height, so any value still showing takes its column.
            if (other != coming && other.Node.IsActiveSelf && MathF.Abs(other.Node.X - column) < width - Touching)
            {
                return false;
            }
        }

        return true;
    }
}
