namespace Tornelo.BattleWorld;

// A boss's own machines: they come at its call, and freeze and die with it.
public partial class BaseBoss
{
    public List<BaseBallMachine> machines => genBallSetup.machines;

    protected virtual void InitListener()
    {
        foreach (var machine in machines)
            machine.AddLifeStateUpdateListener(OnMachineLifeUpdate);
    }

    protected virtual void DestroyAllMachine() => machines.DestroyWithTheirBalls();

    /// <summary>A routine that ends halfway through the shake, which is when the machines come.</summary>
    protected IEnumerable<Wait> ShakeForMachines()
    {
        floatMove.Enabled = false;
        Move(Node.Tremble(TrembleAmplitude, TrembleSeconds));
        yield return Wait.GameSeconds(TrembleSeconds / 2);

        floatMove.Enabled = IsFighting;
    }

    /// <summary>Sets a machine that has come in to work, frozen if the boss is.</summary>
    protected void PutToWork(BaseBallMachine machine)
    {
        // The boss's death also takes the machines that were still on their way.
        if (IsDestroyed)
            return;

        machine.StartWorking();
        if (IsOnFreeze)
            machine.StartFreeze();
    }

    void OnMachineLifeUpdate(BaseBallMachine machine, BaseBallMachine.MachineLifeEvent lifeEvent)
    {
        if (lifeEvent == BaseBallMachine.MachineLifeEvent.Genball)
            DecideGenBonusBall(fromBoss: false);
    }
}
