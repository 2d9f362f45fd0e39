using Tornelo.Arenas;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// The one door between a story battle and its world. It relays the events of whichever map is loaded, so that the
/// battle subscribes once.
/// </summary>
public sealed class WorldController : Component
{
    const float MusicEndDelay = 0.1f;
    const float MusicEndDelayAfterBoss = 1.35f;

    public required WorldMapLoader mapLoader;
    public required CannonOriginController cannonOriginController;
    public required WorldBackgroundController backgroundController;
    public required Camera m_cam;
    public required WorldEnvironment environment;
    public required WorldAudio worldAudio;
    public AreaBlackHoleController blackHole = null!;

    readonly Listeners<int> OnMapEnemyGetHitListener = new();
    readonly Listeners<int> OnMapBallDestroyListener = new();
    readonly Listeners<float> OnMapLevelPercentUpdateListener = new();
    readonly Listeners OnMapLevelCompletedListener = new();
    readonly Listeners OnMapBossAppearListener = new();
    readonly Listeners OnMapBossDestroyListener = new();
    readonly Listeners<float, int> OnMapBossHpUpdatedListener = new();
    readonly Listeners<bool> OnEnvironmentFreezeChange = new();

    public WorldMapController? mapController { get; private set; }

    public bool IsFightBossAtStart => Map.IsFightBossAtStart;

    public bool IsOnBossFight => Map.IsOnBossFight;

    public int mapLevelId => Map.levelId;

    public int mapSubId => Map.subId;

    public BossBonus bossBonus => Map.bossBonus;

    public Node CannonTransform => Cannon.cannonRoot;

    CannonOriginController Cannon => cannonOriginController;

    WorldMapController Map => mapController ?? throw new InvalidOperationException("No level is loaded");

    public void AddGunCollideEnemyListener(Action callback) => Cannon.AddCollideEnemyListener(callback);

    public void AddGunCollideCoinListener(Action<BallCoinType> callback) => Cannon.AddCollideCoinListener(callback);

    public void AddItemActivedListener(Action<ItemType> callback) => Cannon.AddItemActivedListner(callback);

    public void AddItemFinishedListener(Action<ItemType> callback) => Cannon.AddItemFinishedListener(callback);

    public void AddItemStateUpdatedListener(Action<ItemType, float, float> callback) =>
        Cannon.AddItemStateUpdatedListener(callback);

    public void AddEnemyGetHitListener(Action<int> callback) => OnMapEnemyGetHitListener.Add(callback);

    public void AddBallDestroyListener(Action<int> callback) => OnMapBallDestroyListener.Add(callback);

    public void AddLevelPercentUpdate(Action<float> callback) => OnMapLevelPercentUpdateListener.Add(callback);

    public void AddMapLevelCompletedListener(Action callback) => OnMapLevelCompletedListener.Add(callback);

    public void AddBossAppearListener(Action callback) => OnMapBossAppearListener.Add(callback);

    public void AddBossDestroyListener(Action callback) => OnMapBossDestroyListener.Add(callback);

    public void AddBossHpUpdatedListener(Action<float, int> callback) => OnMapBossHpUpdatedListener.Add(callback);

    public void AddEnvironmentFreezeChange(Action<bool> callback) => OnEnvironmentFreezeChange.Add(callback);

    public void LoadWorld(ArenaType arenaType, int level)
    {
        backgroundController.LoadBackground(arenaType);
        LoadMap(arenaType, level);
        SetupCannonBasePower();
    }

    public void LoadMap(ArenaType arenaType, int level)
    {
        mapController?.Node.Destroy();
        // A slowdown is ended by the map that began it; that map is going, so it ends here.
        if (environment.BpsRatio < 1)
            OnEnvironmentSpeedUpdated(1);

        mapController = mapLoader.LoadMap(arenaType, level);
        if (mapController is null)
        {
            Log.Write($"There is no level {level} in {arenaType}");
            return;
        }

        mapController.SetupViewData(m_cam);
        mapController.SetupTarget(CannonTransform);
        InitMapListener(mapController);
    }

    public void LoadCannon()
    {
        Cannon.LoadCannon();
        SetupCannonBasePower();
    }

    public void SetupCannonBasePower() => CannonPower.Apply(Cannon, FirstChapterHelp());

    public void PrepareBattle()
    {
        // A level that opens with its boss gets its music from the boss's entrance.
        if (!IsFightBossAtStart)
            worldAudio.StartBattle(fightBossAtStart: false);
    }

    /// <param name="cannonBonusItem">Not given here: the battle drops it with <see cref="GenBonusReward"/>.</param>
    public void StartBattle(ItemType cannonBonusItem)
    {
        Map.Node.SetActive(true);
        Map.StartBattle();
        SetupCannonBasePower();
        Cannon.SetupEnviroment(environment);
        Cannon.StartBattle();
    }

    /// <summary>Drops a pickup from this far above the cannon.</summary>
    public void GenBonusReward(ItemType cannonBonusItem, float distance) =>
        BaseReward.Drop(cannonBonusItem, CannonTransform.XY + new Vector2(0, distance));

    public void OnPause() => worldAudio.FadeOutBGM();

    public void OnResume() => worldAudio.FadeInBGM(IsOnBossFight);

    public void OnSavedMe()
    {
        Cannon.OnSaveMe();
        OnResume();
    }

    public void OnGameOver()
    {
        worldAudio.OnGameOver(MusicEndDelay);
        Cannon.OnGameOver();
    }

    public void OnLevelCompleted(bool winBoss) => Cannon.OnLevelCompleted(winBoss);

    /// <summary>Takes the cannon out of the chapter through the black hole, after a delay in real seconds.</summary>
    public void BonusThenTeleportCannon(float delay, Action? onFinish) => blackHole.StartTeleportCannon(delay, onFinish);

    public void OnHandPressed(int pointerId, Vector2 pos) => Cannon.OnHandPressed(pointerId, pos);

    public void OnHandMove(int pointerId, Vector2 pos) => Cannon.OnHandMove(pointerId, pos);

    /// <summary>Steers without firing.</summary>
    public void OnHandMove(Vector2 pos) => Cannon.ProcessControl(pos);

    public void OnHandRelease(int pointerId) => Cannon.OnHandRelease(pointerId);

    protected override void OnStart()
    {
        Cannon.AddItemActivedListner(OnItemActived);
        Cannon.AddItemFinishedListener(OnItemFinished);
    }

    /// <summary>Extra bullets a second for a beginner who keeps losing the same level.</summary>
    static int FirstChapterHelp() =>
        DataManager.fightingArenaData is { arena_id: 0, n_cur_level_lost: >= 1 and var lost }
            ? (int)((lost + 1.25) * 1.35)
            : 0;

    void InitMapListener(WorldMapController map)
    {
        map.AddEnemyGetHitListener(OnMapEnemyGetHitListener.Raise);
        map.AddBallDestroyListener(OnMapBallDestroyListener.Raise);
        map.AddLevelPercentUpdate(OnMapLevelPercentUpdateListener.Raise);
        map.AddLevelCompletedListener(OnMapLevelCompleted);
        map.AddBossAppearListener(OnMapBossAppear);
        map.AddBossDestroyListener(OnMapBossDestroy);
        map.AddBossHpUpdatedListener(OnMapBossHpUpdatedListener.Raise);
        map.AddEnvironmentSpeedUpdated(OnEnvironmentSpeedUpdated);
        map.AddEnvironmentPowerUpdated(environment.SetupPower);
    }

    void OnMapLevelCompleted()
    {
        OnMapLevelCompletedListener.Raise();
        worldAudio.OnGameOver(MusicEndDelay);
    }

    void OnMapBossAppear()
    {
        OnMapBossAppearListener.Raise();
        worldAudio.OnBossFight();
    }

    void OnMapBossDestroy()
    {
        OnMapBossDestroyListener.Raise();
        worldAudio.OnGameOver(MusicEndDelayAfterBoss);
    }

    void OnEnvironmentSpeedUpdated(float ratio)
    {
        environment.SetupSpeed(ratio);
        if (ratio < 1)
            Cannon.OnWorldStartFreeze();
        else
            Cannon.OnWorldStopFreeze();
        OnEnvironmentFreezeChange.Raise(ratio < 1);
    }

    void OnItemActived(ItemType item)
    {
        if (item == ItemType.I_22_Freeze)
            mapController?.StartFreeze();
    }

    void OnItemFinished(ItemType item)
    {
        if (item == ItemType.I_22_Freeze)
            mapController?.StopFreeze();
    }
}
