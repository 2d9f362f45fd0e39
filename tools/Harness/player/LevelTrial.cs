using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Harness;

/// <summary>
/// One story level in the real battle world, with no menu, display or pop-up round it: the quick way to learn how a
/// level plays. A hit is counted and the cannon fights on. The game must have been started, and not yet stepped.
/// </summary>
public sealed class LevelTrial : Component
{
    const string SceneName = "Trial";

    LevelTrial(WorldController world) => World = world;

    public WorldController World { get; }

    public bool IsWon { get; private set; }

    /// <summary>Touches that would have ended the battle.</summary>
    public int Hits { get; private set; }

    public int Coins { get; private set; }

    /// <summary>Starts the level that the save stands at.</summary>
    public static LevelTrial Begin(GameDriver game)
    {
        var trial = new LevelTrial(StoryWorldBuilder.Build((ArenaType)DataManager.fightingArenaData.arena_id));
        game.Stage.Scenes.Register(
            SceneName, () => new Node(SceneName, trial.World.Node) { Tag = SceneConst.RootTag }.With(trial));
        game.Stage.Scenes.LoadNow(SceneName);
        game.Step();
        return trial;
    }

    protected override void OnStart()
    {
        World.AddGunCollideEnemyListener(OnHit);
        World.AddGunCollideCoinListener(_ => Coins++);
        World.AddMapLevelCompletedListener(() => IsWon = true);
        World.AddBossDestroyListener(() => IsWon = true);
        var place = DataManager.fightingArenaData;
        World.LoadWorld((ArenaType)place.arena_id, place.level_id);
        World.m_cam.Node.Require<WorldCam>().MoveToBattlePos();
        World.StartBattle(ItemType.I_99_None);
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount > 0)
            World.OnHandMove(0, World.m_cam.ScreenToWorld(Input.PointerPosition) - World.m_cam.Node.XY);
        else
            World.OnHandRelease(0);
    }

    void OnHit()
    {
        Hits++;
        World.cannonOriginController.StartBattle();
    }
}
