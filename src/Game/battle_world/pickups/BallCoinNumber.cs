namespace Tornelo.BattleWorld;

/// <summary>The value of a coin, rising from where it was taken.</summary>
public sealed class BallCoinNumber : FlyBlink
{
    const float TopY = 2.45f;

    public void StartBlink(Sprite sprite, Vector2 pos2D, float duration)
    {
        mRenderer.Sprite = sprite;
        RiseTo(TopY, pos2D, duration);
    }
}
