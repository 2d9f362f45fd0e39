using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>
/// A boss fight that is kept at its heaviest: the top fire rate with split shot and both clones, against a boss that
/// has called in its machines. Unlike the rest of the pilot this reaches into the game, or the load would not last.
/// </summary>
sealed class HeaviestBattle
{
    const int BulletsPerSecond = 68;

    /// <summary>So little that the balls pile up to their budget and the boss outlasts the measurement.</summary>
    const float Damage = 0.02f;

    /// <summary>The share of its hp that the boss is brought down to; by then it uses everything it has.</summary>
    const float BossHpShare = 0.3f;

    const float Overkill = 1e6f;
    const float SetUpSeconds = 120;

    static readonly PreparedSave Save = new() { Chapter = 0, Level = 4 };

    readonly GameDriver game;
    readonly WorldController world;
    readonly Player player;
    int steps;
    long balls;
    long bullets;
    long machines;

    public HeaviestBattle(GameDriver game)
    {
        this.game = game;
        world = game.Find<WorldController>();
        player = new Player(game);
        var map = world.mapController!;
        var boss = map.boss!;
        Hasten(() => boss.IsOnBattle, () => map.AllMachines.ToList().ForEach(machine => Hit(machine, Overkill)));
        Hasten(() => boss.hpPercent <= BossHpShare, () => Hit(boss, boss.m_data.hp / 100f));
        (steps, balls, bullets, machines) = (0, 0, 0, 0);
    }

    CannonOriginController Cannon => world.cannonOriginController;

    /// <summary>Starts the game and takes it to its first screen.</summary>
    public static void Launch(GameDriver game)
    {
        game.Start(Save);
        LevelTrial.Begin(game);
    }

    /// <summary>Call before every step; nothing here is part of what is measured.</summary>
    public void KeepUp()
    {
        Cannon.SetupBasePower(BulletsPerSecond, Damage);
        Renew(ItemType.I_21_Ghost);
        Renew(ItemType.I_24_MultiDirect);
        Renew(ItemType.I_23_Clone);
        player.Steer();
        steps++;
        foreach (var collider in game.Stage.Physics.Running)
        {
            balls += collider.Node.Get<BaseBall>()?.IsDangerous() == true ? 1 : 0;
            bullets += collider.Node.Get<BaseBullet>() is null ? 0 : 1;
            machines += collider.Node.GetAbove<BaseEnemy>() is BaseBallMachine { IsOnBattle: true } ? 1 : 0;
        }
    }

    /// <exception cref="InvalidOperationException">The fight ended early, so its figures would flatter.</exception>
    public string Describe() => world.mapController!.boss!.IsFighting && Cannon.IsActing
        ? $"Chapter {Save.Chapter + 1}'s boss, on average with {(double)balls / steps:F1} balls, "
            + $"{(double)machines / steps:F1} machine parts and {(double)bullets / steps:F0} bullets."
        : throw new InvalidOperationException("The boss fight did not last through the measurement");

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
