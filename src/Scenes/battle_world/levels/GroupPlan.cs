using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>Machines that come in together.</summary>
public sealed class GroupPlan
{
    public string name = "Group";

    /// <summary>In place of the level's, for this group alone.</summary>
    public float? power;

    public float appearSeconds = 2.5f;
    public required List<MachinePlan> machines;

    public WorldMapController.GroupMachine Build(LevelContext level, Node parent, float waitY)
    {
        level = level with { Power = power ?? level.Power };
        level.RequirePositive(level.Power, nameof(power));
        level.RequirePositive(appearSeconds, nameof(appearSeconds));
        level.Require(machines.Count > 0, nameof(machines), "is empty");

        var root = parent.AddChild(new Node(name).At(0, waitY).Inactive());
        var built = MachinePlan.BuildAll(level, nameof(machines), machines, root);

        // One that appears in place has an entrance of its own.
        if (waitY > 0)
            built.ForEach(machine => machine.Node.Add(ComingIn.Of(machine)));
        return new()
        {
            name = name,
            groupRoot = root,
            appearDuration = appearSeconds,
            listMachines = built,
        };
    }
}
