using Tornelo.Arenas;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The monster as the intro has him. This file: his fight, whose item balls come in a fixed order.</summary>
public sealed partial class IntroBoss : Arena09Boss
{
    public List<ItemType> availableItemTypes = [];

    /// <summary>At least one. The round begins with the second entry.</summary>
    public List<ItemType> fixedItemTypes = [];

    public int countBonusItem;

    ItemType NextItem => fixedItemTypes[countBonusItem % fixedItemTypes.Count];

    /// <summary>There is no entrance: the opening has brought him down already.</summary>
    public void StartBattle()
    {
        timeRemainGenBall = FirstThrowSeconds;
        m_state = BossState.OnBattle;
        countBonusItem = 1;
    }

    public ItemType RandomItemType() => Chance.Pick(availableItemTypes);

    /// <summary>An item that finds no room in the ball budget is offered again.</summary>
    public override void DoGenRandomRewardBall(ItemType type, Vector3 pos, Vector2 vStart)
    {
        var before = actingBalls.Count;
        base.DoGenRandomRewardBall(type, pos, vStart);
        if (actingBalls.Count > before)
            countBonusItem = (countBonusItem + 1) % fixedItemTypes.Count;
    }

    protected override void DecideReleaseBonusBall(Vector3 pos, Vector2 vStart) =>
        DoGenRandomRewardBall(NextItem, pos, vStart);

    protected override IEnumerable<Wait> DoGenItem(bool fromBoss)
    {
        yield return Wait.Frame;
        if (fromBoss && IsFighting)
            GenRandomRewardBall(NextItem);
    }
}
