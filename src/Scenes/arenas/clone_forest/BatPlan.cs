using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>A bat, which may split into clones and may carry others hidden in it.</summary>
[Kind("bat")]
public sealed class BatPlan : MachinePlan
{
    static readonly SweepPlan NoFlight = new() { x = default, seconds = 1 };

    /// <summary>The flight of its clones; none for a bat that stays whole.</summary>
    public SweepPlan? split;

    /// <summary>Seconds for which it stays whole and releases balls.</summary>
    public float wholeSeconds = 3.5f;

    /// <summary>They come out at its x and their own height.</summary>
    public List<BatPlan> children = [];

    /// <summary>Keeps a built bat out of sight and out of reach until it is called.</summary>
    public static void Hide(Arena02Machine bat)
    {
        bat.workState = Arena02Machine.WorkState.Hidden;
        bat.rootPoint.SetActive(false);
    }

    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        level.Require(split is null || sweep is null, nameof(sweep), "a bat that splits moves by its clones");
        level.RequirePositive(wholeSeconds, nameof(wholeSeconds));
        split?.Check(level.At(nameof(split)), at.Y);

        var body = new Node(
            "Body",
            WorldSprite.Part("chapter03/bat"),
            EnemyParts.Wings("chapter03/bat_wing", shoulder: new(0.4f, 0), degrees: new(-28, 20), beatsPerSecond: 2.8f),
            EnemyParts.Hitbox(width: 1.3f, height: 1).Node);
        var bat = Assemble(new Arena02Machine(), new(body, SparkHue: 275), level, parent);
        bat.canSplit = split is not null;
        bat.body = Phantoms.Haunt(body, split ?? NoFlight, royal: false);
        bat.body.splitDuration = wholeSeconds;
        return bat;
    }

    protected override List<BaseBallMachine> BuildWithCompany(LevelContext level, Node parent)
    {
        level.Require(children.TrueForAll(child => child?.sweep is null), nameof(children), "cannot sweep");
        var bat = (Arena02Machine)Build(level, parent);
        var families = level.Each(nameof(children), children, (child, place) => child.BuildWithCompany(place, parent));
        bat.subMachines = [.. families.Select(family => (Arena02Machine)family[0])];
        bat.subMachines.ForEach(Hide);
        return [bat, .. families.SelectMany(family => family)];
    }
}
