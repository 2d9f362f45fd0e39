using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.BattleModes;

/// <summary>Pops castle groups in. Their machines already stand where they will work.</summary>
public sealed class MapCastleUpdater : MapBaseComponent
{
    const float PopInDelay = 0.75f;

    public override int DoAppearCastleMachine(WorldMapController.GroupMachine group)
    {
        Log.Write("DoAppear Castle Machine by castle updater");
        PopIn.Group(group, map, PopInDelay);
        return Handled;
    }
}
