using Mirkan.MathUtils;
using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;
using static Tornelo.BattleWorld.WorldMapController;

namespace Tornelo.BattleModes;

/// <summary>An add-on that brings one chapter's rules into the survival map.</summary>
public abstract class MapBaseComponent : Component
{
    protected const int Handled = 1;
    const int NotHandled = -1;

    public required WorldMapController map;

    protected static bool RandBool => RandUtils.Bool;

    protected static float RandFloat01 => RandUtils.Float0_1;

    public virtual void SetupViewData(Camera cam) { }

    public virtual int DoAppearGhostMachine(GroupMachine group) => NotHandled;

    public virtual int DoAppearCastleMachine(GroupMachine group) => NotHandled;

    public virtual void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent) { }

    /// <summary>After a ball that no item ball follows.</summary>
    public virtual void DecideSecondActionAfterTurnGen(GroupMachine curGroup) { }
}
