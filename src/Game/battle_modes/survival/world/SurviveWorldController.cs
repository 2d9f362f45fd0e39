using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The survival battle's door to its world, where the cannon starts weak and grows as it fights.</summary>
public sealed class SurviveWorldController : WorldFacade
{
    /// <summary>The damage that the cannon gains between no aura and a full one.</summary>
    const float AuraDamageSpan = 0.5f;

    public required SurviveCannonController cannonController;
    public required SurviveModeMapController mapController;
    public int startBps = 6;
    public float startMaxDmg = 3;

    /// <summary>The wave to start at, for trying a late one.</summary>
    public int startDebugTurn;

    public string currentTurnName => mapController.cur_turn_name;

    public int currentTurnId => mapController.turnId;

    protected override CannonOriginController Cannon => cannonController.cannonOriginController;

    protected override WorldMapController LoadedMap => mapController;

    public void InitMapListener()
    {
        RelayHitsAndEnvironment(mapController);
        mapController.AddMachineDestroyListener(OnMachineDestroyed);
    }

    /// <param name="cannonBonusItem">Given at once, on top of the pickup that the battle has dropped.</param>
    public override void StartBattle(ItemType cannonBonusItem)
    {
        mapController.Node.SetActive(true);
        mapController.SetupViewData(m_cam);
        var bpsAdd = mapController.SetupStartTurn(startDebugTurn);
        mapController.StartBattle();
        SetupCannonBasePower(bpsAdd);
        cannonController.SetupEnvironment(environment);
        cannonController.StartBattle();
        if (cannonBonusItem != ItemType.I_99_None)
            cannonController.BonusItem(cannonBonusItem);
    }

    public void OnLevelCompleted(bool winBoss)
    {
        Cannon.DoIdle();
        Cannon.CollectRemainingCoin(winBoss);
    }

    protected override void OnStart()
    {
        SetupCannonBasePower(bpsAdd: 0);
        base.OnStart();
    }

    /// <summary>Each call moves the damage limit, and a run makes two.</summary>
    void SetupCannonBasePower(int bpsAdd)
    {
        var owned = DataManager.usingCannonData;
        var table = DataManager.GetCannonTableData(owned.cannon_id);
        var ownDamage = table.PowerOfLevel(owned.power_lvl) + table.power_extra;
        cannonController.SetLimitPower(ownDamage);

        var damage = MathF.Min(ownDamage, startMaxDmg);
        if (table.power_extra > 0)
        {
            var auraFrom = MathF.Min(table.PowerOfLevel(owned.start_aura_power_lvl) + table.power_extra, damage);
            cannonController.SetupAuraRangePowerSpeed(
                new(auraFrom, auraFrom + AuraDamageSpan),
                new(table.BpsOfLevel(owned.start_aura_speed_lvl), table.BpsOfLevel(owned.max_aura_speed_lvl)));
        }

        cannonController.SetupBasePower(startBps + bpsAdd, damage);
    }

    void OnMachineDestroyed(BaseBallMachine machine)
    {
        if (machine.IsHaveChild || mapController.IsOnLastGroupMachine)
            return;

        cannonController.OnMachineDestroyed();
        BonusSpeedCellPool.StartCollectEffect(machine.centerPos, cannonController.CannonCenterAuraTransform);
    }
}
