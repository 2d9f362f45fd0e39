namespace Tornelo.BattleWorld;

public static class MachineLists
{
    /// <summary>Those still standing pay their coins; the balls pay nothing.</summary>
    public static void DestroyWithTheirBalls(this List<BaseBallMachine> machines)
    {
        foreach (var machine in machines)
        {
            if (!machine.IsDestroyed)
                machine.DoForceDestroy();
            machine.DestroyAllActingBall();
        }
    }

    /// <summary>
    /// Asks only the first machine that may drop one, even if that already has its item ball in play.
    /// </summary>
    public static void DropRandomItemBall(this List<BaseBallMachine> machines)
    {
        var item = WorldConst.Item.GenRandomItem();
        machines.Find(static machine => machine.CanGenBonusBall)?.GenRandomRewardBall(item);
    }
}
