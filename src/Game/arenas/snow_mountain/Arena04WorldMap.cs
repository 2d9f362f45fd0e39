using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A level in which the world freezes. Its boss, if it has one, is an <see cref="Arena04Boss"/>.</summary>
public sealed class Arena04WorldMap : WorldMapController
{
    public required WorldFreeze worldFreeze;

    public override void SetupViewData(Camera cam) => worldFreeze.SetViewData(cam);

    protected override void InitListener()
    {
        base.InitListener();
        worldFreeze.Listen(this, AllMachines, (Arena04Boss?)boss, OnEnvironmentSpeedUpdateListener.Raise);
    }

    protected override void OnFrame()
    {
        worldFreeze.Step();
        base.OnFrame();
    }

    /// <summary>The yeti's coming ends a freeze power-up.</summary>
    protected override void ActiveBoss(float delay)
    {
        StopFreeze();
        state = savedState = MapState.OnBossFight;
        base.ActiveBoss(delay);
    }
}
