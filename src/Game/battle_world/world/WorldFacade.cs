/*
 * Couples the loaded map with the cannon, the environment and the music. A subclass supplies
 * cannon and map and passes a new map to RelayHitsAndEnvironment; from then on the map's hits
 * reach the listeners kept here, and its speed and power changes go into the environment. In the
 * other direction, a freeze item reported by the cannon starts and stops the map's freeze.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>What every mode's door to its world has in common: the music, the freezes and the score.</summary>
public abstract class WorldFacade : CannonRelay
{
    protected const float MusicEndDelay = 0.1f;

    public required Camera m_cam;
    public required WorldEnvironment environment;
    public required WorldAudio worldAudio;

    readonly Listeners<int> OnMapEnemyGetHitListener = new();
    readonly Listeners<bool> OnEnvironmentFreezeChange = new();

    public bool IsFightBossAtStart => Map.IsFightBossAtStart;

    public bool IsOnBossFight => Map.IsOnBossFight;

    public int mapLevelId => Map.levelId;

    public int mapSubId => Map.subId;

    public BossBonus bossBonus => Map.bossBonus;

    protected abstract WorldMapController? LoadedMap { get; }

    /// <summary>
    /// For callers that cannot go on without a level: it throws where LoadedMap gives null, and so
    /// do the properties above that read it.
    /// </summary>
    protected WorldMapController Map => LoadedMap ?? throw new InvalidOperationException("No level is loaded");

    public void AddEnemyGetHitListener(Action<int> callback) => OnMapEnemyGetHitListener.Add(callback);

    public void AddEnvironmentFreezeChange(Action<bool> callback) => OnEnvironmentFreezeChange.Add(callback);

    public void PrepareBattle()
    {
        // A level that opens with its boss gets its music from the boss's entrance.
        if (!IsFightBossAtStart)
            worldAudio.StartBattle(fightBossAtStart: false);
    }

    /// <param name="cannonBonusItem">The item that the player chose to start with.</param>
    public abstract void StartBattle(ItemType cannonBonusItem);

    /// <summary>Drops a pickup from this far above the cannon.</summary>
    public void GenBonusReward(ItemType cannonBonusItem, float distance) =>
        BaseReward.Drop(cannonBonusItem, CannonTransform.XY + new Vector2(0, distance));

    public void OnPause() => worldAudio.FadeOutBGM();

    /// <summary>
    /// Needs a loaded level, because the boss fight decides which of the two volumes comes back.
    /// </summary>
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

    /// <summary>
    /// A subclass that overrides this must call it too, or freeze items no longer reach the map.
    /// </summary>
    protected override void OnStart()
    {
        AddItemActivedListener(OnItemActived);
        AddItemFinishedListener(OnItemFinished);
    }

    /// <summary>
    /// To be called for a newly loaded map. Subscribers sit in this object's own lists, so they
    /// stay subscribed when the map is replaced.
    /// </summary>
    protected void RelayHitsAndEnvironment(WorldMapController map)
    {
        map.AddEnemyGetHitListener(OnMapEnemyGetHitListener.Raise);
        map.AddEnvironmentSpeedUpdated(OnEnvironmentSpeedUpdated);
        map.AddEnvironmentPowerUpdated(OnEnvironmentPowerUpdated);
    }

    protected void OnEnvironmentSpeedUpdated(float ratio)
    {
        // Stored before the cannon and the listeners are told, so that they already find the new
        // ratio. A ratio of 0.5 starts the freeze and raises true; 1 or more stops it and raises
        // false.
        environment.SetupSpeed(ratio);
        if (ratio < 1)
            Cannon.OnWorldStartFreeze();
        else
            Cannon.OnWorldStopFreeze();
        OnEnvironmentFreezeChange.Raise(ratio < 1);
    }

    void OnEnvironmentPowerUpdated(float ratio) => environment.SetupPower(ratio);

    void OnItemActived(ItemType item)
    {
        if (item == ItemType.I_22_Freeze)
            LoadedMap?.StartFreeze();
    }

    /// <summary>
    /// An item can run out while no level is loaded, so this asks LoadedMap, which may be null,
    /// instead of Map, which would throw.
    /// </summary>
    void OnItemFinished(ItemType item)
    {
        if (item == ItemType.I_22_Freeze)
            LoadedMap?.StopFreeze();
    }
}
