/*
 * Builds the story world inside a test game and gives tests short ways to play a level, steer,
 * fire and hit enemies. The constructor starts the game, attaches the world, subscribes the
 * counters and waits until the camera is in battle position. After that a test calls one of the
 * Play methods, lets time pass through Game and reads the counters or the lists of live objects.
 * Disposing the rig disposes the game.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Scenes;

namespace Tornelo.Tests;

/// <summary>The story's battle world alone in a scene, without the battle's interface.</summary>
public sealed class WorldRig : IDisposable
{
    public WorldRig(PreparedSave? save = null, int seed = 1)
    {
        // Game is assigned only when Set returns, so the callback works through its own parameter.
        Game = new TestGame { Seed = seed }.Set(game =>
        {
            game.Start(save ?? new PreparedSave());
            game.EnterEmptyScene();
            World = StoryWorldBuilder.Build();
            World.Node.Attach();
            World.AddGunCollideEnemyListener(() => CannonHits++);
            World.AddMapLevelCompletedListener(() => Wins++);
            // A win over a boss arrives through this listener and a win without one through the
            // listener above; both count as a win.
            World.AddBossDestroyListener(() => Wins++);
            World.backgroundController.LoadBackground(ArenaType.Ad_01_TrainignCamp);
            WorldCam.Instance!.MoveToBattlePos();
            game.WaitUntil(() => WorldCam.Instance.OnBattle);
        });
    }

    public TestGame Game { get; }

    public WorldController World { get; private set; } = null!;

    public WorldMapController Map => World.mapController!;

    public CannonOriginController Cannon => World.cannonOriginController;

    public int CannonHits { get; private set; }

    public int Wins { get; private set; }

    /// <summary>
    /// Each call builds a new list, so balls may be destroyed while a test walks through it, but an
    /// index such as Balls[0] refers to that moment only.
    /// </summary>
    public static List<BaseBall> Balls => [.. Stage.FindAll<BaseBall>().Where(ball => ball.IsDangerous())];

    /// <summary>The enemy bullets in flight.</summary>
    public static List<EnemyBullet> Shots => [.. Stage.FindAll<EnemyBullet>().Where(shot => shot.onFire)];

    /// <summary>Starts a shipped level; chapters count from 1.</summary>
    public void Play(int chapter, int level)
    {
        // Arenas count from 0, so chapter 1 becomes arena 0. Loading comes before preparing and
        // starting, and the closing step lets the started battle run once.
        World.LoadWorld((ArenaType)(chapter - 1), level);
        World.PrepareBattle();
        World.StartBattle(ItemType.I_99_None);
        Game.Step();
    }

    /// <summary>Starts a level written in the test.</summary>
    public void Play(string json)
    {
        // The loader's resources are replaced by one chapter with one level, which is why it is
        // then played as chapter 1, level 1. The text is parsed only when the loader calls the
        // function.
        World.mapLoader.mapResources = [new() { mapLevels = [new(1, () => LevelFiles.Parse(json, "test.json"))] }];
        Play(chapter: 1, level: 1);
    }

    /// <summary>A ball that belongs to nobody.</summary>
    public static BaseBall Drop(BallSizeType size, int hardness, Vector2 at, Vector2 velocity = default)
    {
        var ball = BaseBall.Take(new() { size = size, start_hardness = hardness }, new(at, 0))!;
        ball.StartLife(velocity, null, null, null);
        return ball;
    }

    /// <summary>
    /// Calls GetHit directly, without a bullet or a collision. The default power is far above the
    /// hp used in the tests, yet a machine's shield absorbs the whole of one such hit.
    /// </summary>
    public static void Hit(BaseEnemy enemy, float power = 1e6f) => enemy.GetHit(power, enemy.Node.Position);

    /// <summary>Moves the cannon without firing.</summary>
    public void Steer(float x) => World.OnHandMove(new Vector2(x, 0));

    /// <summary>
    /// The finger stays down after this call, so the cannon goes on firing.
    /// </summary>
    public void Fire(float x) => World.OnHandPressed(0, new(x, 0));

    public void Dispose() => Game.Dispose();
}
