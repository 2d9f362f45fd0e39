using Tornelo.Arenas;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// The one door between a story battle and its world. It relays the events of whichever map is loaded, so that the
/// battle subscribes once.
/// </summary>
public sealed class WorldController : WorldFacade
{
    const float MusicEndDelayAfterBoss = 1.35f;

    public required WorldMapLoader mapLoader;
    public required CannonOriginController cannonOriginController;
    public required WorldBackgroundController backgroundController;
    public AreaBlackHoleController blackHole = null!;

    readonly Listeners<int> OnMapBallDestroyListener = new();
    readonly Listeners<float> OnMapLevelPercentUpdateListener = new();
    readonly Listeners OnMapLevelCompletedListener = new();
    readonly Listeners OnMapBossAppearListener = new();
    readonly Listeners OnMapBossDestroyListener = new();
    readonly Listeners<float, int> OnMapBossHpUpdatedListener = new();

    public WorldMapController? mapController { get; private set; }

    protected override CannonOriginController Cannon => cannonOriginController;

    protected override WorldMapController? LoadedMap => mapController;

    public void AddBallDestroyListener(Action<int> callback) => OnMapBallDestroyListener.Add(callback);

    public void AddLevelPercentUpdate(Action<float> callback) => OnMapLevelPercentUpdateListener.Add(callback);

    public void AddMapLevelCompletedListener(Action callback) => OnMapLevelCompletedListener.Add(callback);

    public void AddBossAppearListener(Action callback) => OnMapBossAppearListener.Add(callback);

    public void AddBossDestroyListener(Action callback) => OnMapBossDestroyListener.Add(callback);

    public void AddBossHpUpdatedListener(Action<float, int> callback) => OnMapBossHpUpdatedListener.Add(callback);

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

    /// <param name="cannonBonusItem">Not given here: the battle drops it as a pickup.</param>
    public override void StartBattle(ItemType cannonBonusItem)
    {
        Map.Node.SetActive(true);
        Map.StartBattle();
        SetupCannonBasePower();
        Cannon.SetupEnviroment(environment);
        Cannon.StartBattle();
    }

    public void OnLevelCompleted(bool winBoss) => Cannon.OnLevelCompleted(winBoss);

    /// <summary>Between battles: the power-ups end and the cannon glides back to where the menu shows it.</summary>
    public void ReturnCannonHome() => Cannon.Reset();

    /// <summary>Takes the cannon out of the chapter through the black hole, after a delay in real seconds.</summary>
    public void BonusThenTeleportCannon(float delay, Action? onFinish) =>
        blackHole.StartTeleportCannon(delay, onFinish);

    /// <summary>Extra bullets a second for a beginner who keeps losing the same level.</summary>
    static int FirstChapterHelp() =>
        DataManager.fightingArenaData is { arena_id: 0, n_cur_level_lost: >= 1 and var lost }
            ? (int)((lost + 1.25) * 1.35)
            : 0;

    void InitMapListener(WorldMapController map)
    {
        RelayHitsAndEnvironment(map);
        map.AddBallDestroyListener(OnMapBallDestroyListener.Raise);
        map.AddLevelPercentUpdate(OnMapLevelPercentUpdateListener.Raise);
        map.AddLevelCompletedListener(OnMapLevelCompleted);
        map.AddBossAppearListener(OnMapBossAppear);
        map.AddBossDestroyListener(OnMapBossDestroy);
        map.AddBossHpUpdatedListener(OnMapBossHpUpdatedListener.Raise);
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
}
