using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>
/// A boss in a level file. A kind derives from this, adds its own settings, and hands its component and its look to
/// <see cref="Assemble"/>, which builds: stand → carrier (shakes) → boss (sweeps, slams) → float → body (pulses).
/// </summary>
public abstract class BossPlan
{
    /// <summary>How far above its battle height a boss grows into view before it settles (see ComingIn).</summary>
    const float WaitAbove = 0.25f;

    /// <summary>In multiples of the level's power.</summary>
    public required float hardness;

    public float height = 6.8f;
    public SweepPlan sweep = new() { x = new(-2.1f, 2.1f), seconds = 3.5f };
    public required BallPlan balls;

    /// <summary>In size points: a small ball counts 1, a medium one 1.5 and a big one 2.</summary>
    public int ballBudget = 3;

    /// <summary>The greatest sideways speed of a new ball.</summary>
    public float spread = 2.2f;

    /// <summary>The chance that an item ball follows a ball.</summary>
    public float itemChance = 0.15f;

    /// <summary>Its own machines, hidden until it calls them.</summary>
    public List<MachinePlan> machines = [];

    /// <summary>Whether it grows into view as it appears; one with an entrance of its own does not.</summary>
    protected virtual bool GrowsIn => true;

    /// <summary>Builds the boss, and adds its stand to the map's node.</summary>
    public abstract BaseBoss Build(LevelContext level, WorldMapController map);

    protected T Assemble<T>(T boss, BossLook look, LevelContext level, WorldMapController map)
        where T : BaseBoss => Assemble(boss, look, level, map.Node);

    protected T Assemble<T>(T boss, BossLook look, LevelContext level, Node parent)
        where T : BaseBoss
    {
        Check(level);
        var floating = new Node("Float", look.Body).Add(new FloatingSin { amplitude = 0.14f, f = 0.4f });
        var node = new Node(typeof(T).Name, floating.Node).At(0, height + WaitAbove).Inactive();
        var stand = parent.AddChild(new Node("Boss", new Node("Carrier", node).At(0, 0, -1)));

        boss.SetupData(new() { bossId = look.Chapter, hp = level.Hardness(hardness), hardness_per_unit = 1 });
        boss.mainRenderer = look.Body;
        boss.size = look.StandingHeight;
        boss.hsva = look.SparkHue;
        boss.hitFlashEff = EnemyParts.Flash(look.Body);
        boss.hitScale = look.Body.Add(new EnemyHitScale { targetScale = look.Body, scaleInMax = 1.03f });
        boss.auraCollect = EffectTemplates.Gathering(look.StandingHeight, look.AuraColor);
        boss.slamTell = SlamTellBuilder.Build(look.Body, stand);
        boss.mAudio = EnemyParts.BossAudio(node, look.Chapter);
        floating.Node.Holding(boss.hitFlashEff.Node, boss.auraCollect.Node);

        boss.appearSetting.waitPosition = stand.AddChild(new Node("Wait point").At(0, height + WaitAbove, -1));
        boss.appearSetting.appearPosition = stand.AddChild(new Node("Battle point").At(0, height));
        boss.moveSetup = new() { rangeMoveX = sweep.x, moveDuration = sweep.seconds, floatMove = floating };
        SetUpBalls(boss, level, floating.Node.AddChild(new Node("Ball port").At(look.BallPort.X, look.BallPort.Y)));
        boss.machines.AddRange(MachinePlan.BuildAll(level, nameof(machines), machines, stand));
        boss.machines.ForEach(Stow);
        if (GrowsIn)
            node.Add(ComingIn.Of(boss));
        node.Add(new BossFace { sprite = look.Face });
        return node.Add(boss);
    }

    /// <summary>
    /// Hides one of its machines where the boss will stand when it calls them, so that it flies out of it.
    /// </summary>
    protected virtual void Stow(BaseBallMachine machine) => machine.Node.Inactive().XY = new(0, height);

    void Check(LevelContext level)
    {
        level.RequirePositive(hardness, nameof(hardness));
        level.RequireInSky(new(0, height), nameof(height));
        level.RequirePositive(ballBudget, nameof(ballBudget));
        level.RequireShare(itemChance, nameof(itemChance));
        sweep.Check(level.At(nameof(sweep)), height);
    }

    void SetUpBalls(BaseBoss boss, LevelContext level, Node port)
    {
        var ranges = balls.Ranges(level.At(nameof(balls)));
        boss.genBallData = new()
        {
            ballType = balls.type,
            ballMaxHardness = level.StageMaxHardness,
            ballHardness = ranges.Hardness,
            ballSize = ranges.Size,
        };
        boss.genBallSetup = new()
        {
            maxActingBall = ballBudget,
            V_Start_X_Range = spread,
            V_Start_Y = 0,
            ballGenPos = port,
            probabilityBonusBall = itemChance,
        };
    }
}
