using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>A level file. Without a "kind" it is the plain map; a chapter's own rules derive from this.</summary>
public class MapPlan
{
    /// <summary>A group grows into view a little above where it works, under the counters (see ComingIn).</summary>
    const float WaitAbove = 0.2f;

    /// <summary>
    /// The damage a second that the level is made for. Every hardness in the file is a multiple of it.
    /// </summary>
    public required float power;

    /// <summary>The chance that an item ball follows a ball.</summary>
    public float itemChance = 0.25f;

    public required List<GroupPlan> groups;
    public BossPlan? boss;
    public BossBonus bossBonus;

    public WorldMapController Build(LevelContext level)
    {
        level.RequirePositive(power, nameof(power));
        level.RequireShare(itemChance, nameof(itemChance));
        level.Require(groups.Count > 0, nameof(groups), "is empty");
        level.Require(boss is not null || !bossBonus.IsWorthOffering, nameof(bossBonus), "needs a boss");

        var root = new Node("Map");
        var map = root.Add(Create(level, root));
        map.probabilityBonusBall = itemChance;
        map.bossBonus = bossBonus;
        map.groupMachines =
            level.Each(nameof(groups), groups, (group, place) => group.Build(place, root, WaitY(group)));
        if (boss is not null)
            map.boss = level.At(nameof(boss)).Build(place => boss.Build(place, map));
        Finish(level, map);
        return map;
    }

    /// <summary>The controller, with whatever scenery it needs added to the root.</summary>
    protected virtual WorldMapController Create(LevelContext level, Node root) => new();

    /// <summary>The height at which a group waits for its turn; 0 for one that appears in place.</summary>
    protected virtual float WaitY(GroupPlan group) => WaitAbove;

    /// <summary>For checks and wiring that need the groups and the boss.</summary>
    protected virtual void Finish(LevelContext level, WorldMapController map) { }
}
