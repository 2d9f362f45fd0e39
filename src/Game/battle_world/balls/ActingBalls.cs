namespace Tornelo.BattleWorld;

/// <summary>What a machine and a boss both do with their balls in play.</summary>
static class ActingBalls
{
    public static void StartFreeze(this List<BaseBall> balls) => balls.ForEach(static ball => ball.StartFreeze());

    public static void StopFreeze(this List<BaseBall> balls) => balls.ForEach(static ball => ball.StopFreeze());

    /// <summary>Without children or coins. Each ball reports its end, which takes it off the list.</summary>
    public static void DestroyAll(this List<BaseBall> balls)
    {
        foreach (var ball in balls.ToArray())
            ball.DoForceDestroy(allowSplit: false);
    }
}
