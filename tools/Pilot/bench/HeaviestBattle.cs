using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Pilot;

/// <summary>
/// A boss fight that is kept at its heaviest: the top fire rate with split shot and both clones, against a boss that
/// has called in its machines. Unlike the rest of the pilot this reaches into the game, or the load would not last.
/// The level is the bench's own (bench/battle.json), played in place of the save's, and so is the hand, which moves
/// the cannon on a fixed round from wall to wall while a ghost that never runs out lets what falls pass through it; so
/// neither balancing the story nor retuning the pilot's players moves what the bench measures.
/// </summary>
sealed class HeaviestBattle
{
    const string Level = "bench-battle.json";
    const ArenaType Chapter = ArenaType.Ad_08_SpookyIsland;

    /// <summary>The top of the gun's own range; the speed power-up adds to it.</summary>
    const int BulletsPerSecond = 70;

    /// <summary>The round: a stay at each wall, where the bullets fly furthest, and a crossing at an even pace.</summary>
    const float StaySeconds = 2;
    const float CrossSeconds = 2;

    /// <summary>How far from the middle the round turns, in the units of the cannon's way, just inside its reach.</summary>
    const float RoundReach = 3.1f;

    /// <summary>Weak for the chapter, so that balls burst and yet stay at their budget.</summary>
    const float Damage = 1;

    /// <summary>The share of its hp that the boss is held at; by then it uses everything it has.</summary>
    const float BossHpShare = 0.3f;

    const float HpShareStep = 0.01f;
    const float Overkill = 1e6f;
    const float SetUpSeconds = 120;

    /// <summary>
    /// The level that a touch of the field starts; the bench's own battle, with a teleporting boss that has the most
    /// at once (portals, a spray gun, slams and machines of its own), takes its place.
    /// </summary>
    /// <remarks>Such a player has been in survival before, so its guide does not take the first touch.</remarks>
    public static readonly PreparedSave Save = new()
    {
        Chapter = (int)Chapter,
        Level = 7,
        Edit = save => save.tracking_data.n_enter_survival = 1,
    };

    readonly GameDriver game;
    readonly WorldController world;
    readonly BaseBoss boss;
    readonly Vector2 pressedAt;
    int roundSteps;
    int steps;
    long balls;
    long bullets;
    long machines;

    public HeaviestBattle(GameDriver game)
    {
        this.game = game;
        game.StartBattle();
        game.WaitUntil(() => game.Find<InGameController>().IsPlaying);
        world = game.Find<WorldController>();
        pressedAt = game.Pointer;
        var map = world.mapController!;
        boss = map.boss!;
        Hasten(() => boss.IsOnBattle, () => map.AllMachines.ToList().ForEach(machine => Hit(machine, Overkill)));
        Hasten(() => boss.hpPercent < BossHpShare + HpShareStep, () => Hit(boss, boss.m_data.hp * HpShareStep));
        (steps, balls, bullets, machines) = (0, 0, 0, 0);
    }

    CannonOriginController Cannon => world.cannonOriginController;

    /// <summary>Starts the game and takes it to the home screen, with the bench's battle in place of the save's level.</summary>
    public static void Launch(GameDriver game)
    {
        // Neither the survival guide nor the offer of a starting skill is to hold up the battle.
        game.Services.RemoteValues["Survival_Control"] = """{ "guide": false }""";
        game.Services.RemoteValues["Fight_With_Skill"] = """{ "start_with_skill": false }""";
        game.Start(Save);
        game.WaitForMenu();

        // The home screen has laid the save's level out behind it already.
        var text = ReadLevel();
        var story = game.Stage.Roots.SelectMany(root => root.AllBelow<InGameController>()).Single();
        var chapter = story.worldController.mapLoader.mapResources.Single(entry => entry.arena == Chapter);
        var level = chapter.mapLevels.FindIndex(entry => entry.level == Save.Level);
        chapter.mapLevels[level] = new(Save.Level, () =>
        {
            var map = LevelFiles.Parse(text, $"bench/{Level}");
            map.levelId = Save.Level;
            return map;
        });
        story.SetupMap(Chapter, Save.Level);
        game.Step();
    }

    /// <summary>Call before every step; nothing here is part of what is measured.</summary>
    public void KeepUp()
    {
        Cannon.SetupBasePower(BulletsPerSecond, Damage);
        Renew(ItemType.I_21_Ghost);
        Renew(ItemType.I_24_MultiDirect);
        Renew(ItemType.I_23_Clone);
        Renew(ItemType.I_02_SpeedMode);
        boss.hp = MathF.Max(boss.hp, BossHpShare * boss.m_data.hp);
        foreach (var machine in boss.machines)
            machine.hp = machine.masterData.hardness;

        // A budget holds the most balls when all of them are small.
        foreach (var ball in Stage.FindAll<BaseBall>().Where(ball => ball.sizeType != BallSizeType.Small).ToList())
            Hit(ball, Overkill);
        Steer();
        TakeCensus();
    }

    /// <exception cref="InvalidOperationException">The fight ended early, so its figures would flatter.</exception>
    public string Describe() => boss.IsFighting && Cannon.IsActing
        ? $"The bench's boss fight, on average with {(double)balls / steps:F1} balls, "
            + $"{(double)machines / steps:F1} machines and {(double)bullets / steps:F0} bullets."
        : throw new InvalidOperationException("The boss fight did not last through the measurement");

    /// <summary>
    /// Presses where the battle's start left the pointer, the first time, and then moves it a step further along the
    /// round; where it goes depends on nothing that the battle does.
    /// </summary>
    void Steer()
    {
        const int stay = (int)(StaySeconds * Clock.StepsPerSecond);
        const int cross = (int)(CrossSeconds * Clock.StepsPerSecond);
        var step = roundSteps++ % (2 * (stay + cross));
        var across = Math.Max(0, step % (stay + cross) - stay) / (float)cross;
        var x = RoundReach * (step < stay + cross ? 2 * across - 1 : 1 - 2 * across);

        // The cannon goes where the pointer is across the screen's middle, whatever the camera's shake.
        var camera = world.m_cam;
        var pointer = camera.WorldToScreen(camera.Node.XY + new Vector2(x, 0)) with { Y = pressedAt.Y };
        if (roundSteps == 1)
            game.Press(pointer);
        else
            game.MovePointer(pointer);
    }

    static string ReadLevel()
    {
        using var stream = typeof(HeaviestBattle).Assembly.GetManifestResourceStream(Level)
            ?? throw new InvalidOperationException($"The pilot was built without {Level}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static void Hit(BaseEnemy enemy, float power)
    {
        if (enemy.IsDangerous())
            enemy.GetHit(power, enemy.Node.Position);
    }

    // Under 2 means seconds for a timed power-up and a lost clone for the clones.
    void Renew(ItemType item)
    {
        if (Cannon.GetOperatingItem(item) is not { valueRemain: >= 2 })
            Cannon.BonusItem(item);
    }

    void TakeCensus()
    {
        steps++;
        machines += boss.machines.Count(machine => machine.IsOnBattle);
        foreach (var collider in game.Stage.Physics.Running)
        {
            balls += collider.Node.Get<BaseBall>()?.IsDangerous() == true ? 1 : 0;
            bullets += collider.Node.Get<BaseBullet>() is null ? 0 : 1;
        }
    }

    void Hasten(Func<bool> isDone, Action push) => game.WaitUntil(
        () =>
        {
            if (isDone())
                return true;
            KeepUp();
            push();
            return false;
        },
        SetUpSeconds,
        "the boss fight");
}
