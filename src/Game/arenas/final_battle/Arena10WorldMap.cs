using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;

namespace Tornelo.Arenas;

/// <summary>The last level: it opens with the boss, whose falling hp brings the groups in.</summary>
public sealed class Arena10WorldMap : WorldMapController
{
    const float FirstGroupHp = 0.8f;
    const float SecondGroupHp = 0.6f;
    const float ThirdGroupHp = 0.35f;

    /// <summary>The boss's share of hp when the last group came in.</summary>
    float lastHpPercent = 1;

    BaseBoss Boss => boss!;

    public override void StartBattle()
    {
        BeginBossFight();
        lastHpPercent = 1;
    }

    protected override void InitListener()
    {
        base.InitListener();
        Boss.AddBossHpUpdateListener(OnBossHpUpdate);
    }

    protected override void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        CheckMachineDestroyEvent(machine, lifeEvent);
        if (lifeEvent == MachineLifeEvent.DestroyOrSleep)
            CheckNextGroup(Boss.hpPercent);
    }

    protected override void DoAppearGroupMachine(GroupMachine pGroupMachine)
    {
        base.DoAppearGroupMachine(pGroupMachine);
        lastHpPercent = Boss.hpPercent;
    }

    void OnBossHpUpdate(float hpPercent, int bar)
    {
        if (bar >= 0)
            return;
        if (HasPassed(FirstGroupHp, hpPercent))
            DoAppearGroupMachine(curGroupMachine = groupMachines[0]);
        else
            CheckNextGroup(hpPercent);
    }

    // A mark that is passed while a group still fights is used when that group is gone.
    void CheckNextGroup(float hpPercent)
    {
        if (HasPassed(SecondGroupHp, hpPercent) || HasPassed(ThirdGroupHp, hpPercent))
            CheckGroupMachineDestroyed();
    }

    bool HasPassed(float mark, float hpPercent) => hpPercent < mark && lastHpPercent > mark;
}
