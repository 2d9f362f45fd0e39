namespace Tornelo.BattleWorld;

public static class RenderConst
{
    public static class UI
    {
        public const float ScreenWidth = 720;
    }

    /// <summary>Hues in degrees: red for the weakest ball, blue for the hardest.</summary>
    public static class Ball
    {
        public const float MinHSV = 0;
        public const float MaxHSV = 225;

        public static float HSVForRatio(float ratio) => Maths.Lerp(MinHSV, MaxHSV, ratio);

        /// <summary>The hue material reads its turn from the colour's alpha.</summary>
        public static float AlphaForHue(float degrees) => degrees / 360;
    }
}
