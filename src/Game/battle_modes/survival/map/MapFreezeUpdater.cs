using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.BattleModes;

/// <summary>Brings the mountain's cold snap to some of the waves.</summary>
public sealed class MapFreezeUpdater : MapBaseComponent
{
    /// <summary>The death of each of their machines freezes the world.</summary>
    public required List<WorldMapController.GroupMachine> groupMachines;

    public Arena04Boss? boss;
    public required WorldFreeze worldFreeze;

    public override void SetupViewData(Camera cam) => worldFreeze.SetViewData(cam);

    protected override void OnStart() => InitListener();

    protected override void OnFrame() => worldFreeze.Step();

    void InitListener() => worldFreeze.Listen(
        map, groupMachines.SelectMany(group => group.listMachines), boss, map.OnEnvironmentSpeedUpdated);
}
