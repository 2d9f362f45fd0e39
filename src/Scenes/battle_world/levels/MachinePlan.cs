using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>
/// A machine in a level file. A kind derives from this, adds its own settings, and hands its component and its look to
/// <see cref="Assemble"/>, which builds: mount → machine (sweeps) → body (bobs and pulses), hp bar, shield.
/// </summary>
public abstract class MachinePlan
{
    public required Vector2 at;

    /// <summary>In multiples of the level's power.</summary>
    public float hardness = 5;

    /// <summary>The shield's hp as a share of the hardness.</summary>
    public float shield;

    public int maxBalls = 3;

    /// <summary>Its waits are halved while none of its balls is in play.</summary>
    public bool hurries = true;

    /// <summary>The greatest sideways speed of a new ball.</summary>
    public float spread = 2.2f;

    public SweepPlan? sweep;

    /// <summary>The last one repeats.</summary>
    public required List<TurnPlan> turns;

    /// <summary>Where the mount stands; a machine whose pipes reach to the middle has it there.</summary>
    protected virtual float MountX => at.X;

    /// <summary>Builds a list of machines under a parent.</summary>
    public static List<BaseBallMachine> BuildAll(
        LevelContext level, string field, List<MachinePlan> entries, Node parent)
    {
        var companies = level.Each(field, entries, (entry, place) => entry.BuildWithCompany(place, parent));
        return [.. companies.SelectMany(company => company)];
    }

    /// <summary>Builds the machine, and adds its mount to the parent.</summary>
    public abstract BaseBallMachine Build(LevelContext level, Node parent);

    /// <summary>The machine and any that count as members of its group beside it, such as hidden children.</summary>
    protected virtual List<BaseBallMachine> BuildWithCompany(LevelContext level, Node parent) => [Build(level, parent)];

    protected T Assemble<T>(T machine, MachineLook look, LevelContext level, Node parent)
        where T : BaseBallMachine
    {
        Check(level);
        var node = new Node(typeof(T).Name, look.Body).At(at.X - MountX, 0);
        parent.AddChild(new Node("Mount", node).At(MountX, at.Y));

        var data = new BallMachineData
        {
            type_id = (int)look.Type,
            hardness = level.Hardness(hardness),
            turn_gens = level.Each(nameof(turns), turns, (turn, place) => turn.Build(place)),
        };
        machine.SetupData(data, level.StageMaxHardness);
        machine.maxActingBall = maxBalls;
        machine.fastCountTimeWhenNonBall = hurries;
        machine.V_Start_X_Range = spread;
        machine.hsva = look.SparkHue;
        machine.m_renderers = [.. look.Body.AllBelow<SpriteRenderer>()];
        machine.hitScale = look.Body.Add(new EnemyHitScale { targetScale = look.Body, scaleInMax = 1.08f });
        machine.mAudio = EnemyParts.MachineAudio(node);
        machine.hpRenderer = EnemyParts.HpBar();
        node.AddChild(machine.hpRenderer.Node.At(0, look.BarY));
        AddShield(machine, look);
        AddMovement(machine, node, look);
        return node.Add(machine);
    }

    void Check(LevelContext level)
    {
        level.RequireInSky(at, nameof(at));
        level.RequirePositive(hardness, nameof(hardness));
        level.RequireShare(shield, nameof(shield));
        level.RequirePositive(maxBalls, nameof(maxBalls));
        level.Require(turns.Count > 0, nameof(turns), "is empty");
        sweep?.Check(level.At(nameof(sweep)), at.Y);
    }

    void AddShield(BaseBallMachine machine, MachineLook look)
    {
        machine.extraHp = shield * machine.hp;
        if (shield == 0)
        {
            machine.hpRenderer.TurnOffExtraFiller(0);
            return;
        }

        machine.shield = EnemyParts.Shield(look.ShieldRadius, Theme.Sky);
        look.Body.AddChild(machine.shield.Node);
    }

    void AddMovement(BaseBallMachine machine, Node node, MachineLook look)
    {
        if (look.Bob > 0)
            machine.movingActors.Add(look.Body.Add(new FloatingSin { amplitude = look.Bob, Enabled = false }));
        if (sweep is null)
            return;

        machine.movingActors.Add(node.Add(new MoveHorizontal
        {
            rangeX = sweep.x - new Vector2(MountX),
            moveDuration = sweep.seconds,
            startMoveFromLeft = !sweep.leftFirst,
            Enabled = false,
        }));
    }
}
