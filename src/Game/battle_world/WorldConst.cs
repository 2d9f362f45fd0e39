/*
 * Gathers the measures, physics and reward sums of the battle world. Values that differ by ball
 * size go through BySize, so a size is matched to its number in one place. Destroy scale, bounce
 * speed, item choice and the second coin draw on Chance, so two calls with the same input can
 * differ. Items and rewards also read DataManager.
 */
using Quendra.Data;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>In world units: x across the field from its middle, y up from the ground.</summary>
public static class WorldConst
{
    /// <summary>
    /// Any size other than medium or big gets the small value.
    /// </summary>
    static float BySize(BallSizeType size, float small, float medium, float big) => size switch
    {
        BallSizeType.Medium => medium,
        BallSizeType.Big => big,
        _ => small,
    };

    public static class World
    {
        public const float Width = 7.2f;
    }

    public static class Size
    {
        public const float Ball_Big = 0.96f;
        public const float Ball_Med = 0.68f;
        public const float Ball_Small = 0.46f;
        public const float Ball_Big_Scale = 1;
        public const float Ball_Med_Scale = 0.71f;
        public const float Ball_Small_Scale = 0.48f;

        /// <summary>The radius.</summary>
        public static float BallSize(BallSizeType sizeType) => BySize(sizeType, Ball_Small, Ball_Med, Ball_Big);

        public static float BallScale(BallSizeType sizeType) =>
            BySize(sizeType, Ball_Small_Scale, Ball_Med_Scale, Ball_Big_Scale);

        /// <summary>
        /// The roots draw the sizes closer together: a small ball, at scale 0.48, gives about 0.79
        /// to 0.83, and a big one 0.95 to 1.
        /// </summary>
        public static float BallDestroyScale(BallSizeType sizeType) =>
            MathF.Sqrt(MathF.Sqrt(BallScale(sizeType)) * Chance.Range(0.9f, 1f));
    }

    public static class Z_Order
    {
        public const float Ball_Step = 0.1f;
        public const float Ball_To_Number_Z = 0.025f;
        public const float Ball_To_Hit_Effect = 0.035f;
    }

    public static class Physics
    {
        public const float Gravity_default = 9.8f;
        public const float Gravity_Scale = 0.6f;
        public const float Ball_Big_High = 6.54f;
        public const float Ball_Med_High = 5.28f;
        public const float Ball_Small_High = 4.56f;
        public const float Ball_Pos_Limit_X = 3.6f;
        public const float Ball_Pos_Limit_Y = 9;
        public const float V_Split_X = 1.8f;
        public const float V_Split_Y = 2.4f;

        public static float Gravity => Gravity_default * Gravity_Scale;

        public static float Jump_High(BallSizeType ballSize) =>
            BySize(ballSize, Ball_Small_High, Ball_Med_High, Ball_Big_High);

        /// <summary>The upward speed of a bounce, which reaches the size's height give or take 8 %.</summary>
        public static float V_Jump(BallSizeType ballSize) =>
            MathF.Sqrt(2 * Gravity * Jump_High(ballSize) * Chance.Range(0.92f, 1.08f));

        /// <summary>
        /// The edges count as inside. The limit in x is half of World.Width, because x is measured
        /// from the middle.
        /// </summary>
        public static bool IsBallOutOfScreen(Vector3 position) =>
            position.Y is < 0 or > Ball_Pos_Limit_Y || MathF.Abs(position.X) > Ball_Pos_Limit_X;
    }

    public static class Item
    {
        public static ItemType GenRandomItem() => (ItemType)Chance.Pick(DataManager.unlockedItems);
    }

    public static class Bonus
    {
        /// <summary>
        /// Used after the intro for chapters outside 0 to 2, which give 8, 10 and 12.
        /// </summary>
        public static readonly int FixedRewardBallHardness = 15;

        const int IntroRewardBallHardness = 5;
        const float CoinsPerHardness = 0.135f;

        /// <summary>The hits that an item ball takes; fewer in the intro and the first three chapters.</summary>
        public static int RewardBallHardness => !DataManager.Intro_IsFinished
            ? IntroRewardBallHardness
            : DataManager.fightingArenaData.arena_id switch
            {
                >= 0 and <= 2 and var chapter => 8 + 2 * chapter,
                _ => FixedRewardBallHardness,
            };

        /// <summary>One or two coins whose values come near to what the hardness is worth.</summary>
        public static List<BallCoinType> BonusCoinOfBall(int hardness)
        {
            var coins = DataManager.ballCoinValues;
            // Damping starts above a hardness of 10. A hardness of 100 has a damping of about
            // 1.41, so 13.5 falls to 9.5 and is rounded up to 10. The inner floor of 1 keeps the
            // logarithm defined for a hardness of 0.
            var damping = MathF.Sqrt(MathF.Max(1, MathF.Log10(Math.Max(1, hardness))));
            var owed = Math.Max(1, Maths.CeilToInt(hardness * CoinsPerHardness / damping));

            var below = GreatestWithin(coins, owed, coins.Count - 1);
            // At the top of the list this is the same coin as the one below, and the check that
            // follows then pays that single coin.
            var above = coins[Math.Min(below + 1, coins.Count - 1)];
            var first = Nearer(coins[below], above, owed);
            if (first == above)
                return [first.type];

            // With coins of 1, 5 and 10, say, and 7 owed, the first coin is 5 and leaves 2. A draw
            // under 0.5 then adds the 1.
            owed -= first.coin_value;
            if (owed <= 0 || Chance.Value >= 0.5f)
                return [first.type];
            // The search can start at below, since what is left is less than the first sum.
            return [first.type, Nearer(coins[GreatestWithin(coins, owed, below)], above, owed).type];
        }

        /// <summary>
        /// Walks down from the given index, so the coins must be in ascending order. Index 0 is the
        /// answer even when its coin is worth more than the value.
        /// </summary>
        static int GreatestWithin(List<BallCoinValue> coins, int value, int from)
        {
            while (from > 0 && coins[from].coin_value > value)
                from--;
            return from;
        }

        // A tie goes to the greater coin.
        static BallCoinValue Nearer(BallCoinValue lesser, BallCoinValue greater, int value) =>
            Math.Abs(lesser.coin_value - value) < Math.Abs(greater.coin_value - value) ? lesser : greater;
    }
}
