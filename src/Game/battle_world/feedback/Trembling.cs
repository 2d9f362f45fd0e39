namespace Tornelo.BattleWorld;

public static class Trembling
{
    const int Swings = 8;

    /// <summary>Shakes a node diagonally, less and less, and leaves it where it stood in its parent.</summary>
    public static Tween Tremble(this Node node, float amplitude, float seconds)
    {
        var origin = node.LocalXY;
        return node.Animate(0, 1, seconds, Shake).Ease(Ease.Linear);

        void Shake(float f) =>
            node.LocalXY = origin + new Vector2(amplitude * (1 - f) * MathF.Sin(Swings * MathF.Tau * f));
    }
}
