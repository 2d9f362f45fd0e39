/*
 * Carries each power-up from the item operator to the gun and takes it off again at its end.
 * UpdateGunUseItem starts one and ApplyToGun sets the gun for it; OnItemFinished, subscribed in
 * SetupCannon, undoes that. HandRunningItemsToGun repeats the settings on a newly loaded gun.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

// Turns the running power-ups into settings of the gun.
public sealed partial class CannonOriginController
{
    /// <summary>Where flying bonus effects aim.</summary>
    public Node itemEffectCenterTransform => itemOperator.effectCenterTransform;

    public void AddItemActivedListner(Action<ItemType> listener) => itemOperator.AddItemActivedListener(listener);

    public void AddItemStateUpdatedListener(Action<ItemType, float, float> listener) =>
        itemOperator.AddItemStateUpdatedListener(listener);

    public void AddItemFinishedListener(Action<ItemType> listener) => itemOperator.AddItemFinishedListener(listener);

    public ItemUpdater? GetOperatingItem(ItemType type) => itemOperator.GetOperatingItem(type);

    /// <summary>Grants a power-up as if its pickup had been collected.</summary>
    public void BonusItem(ItemType type) => UpdateGunUseItem(type);

    void UpdateGunUseItem(ItemType type)
    {
        // The operator may return no updater; the pickup sound still plays, but the gun stays as
        // it is.
        var updater = itemOperator.CollectItem(type);
        mAudio.OnCollideItem();
        if (updater is not null)
            ApplyToGun(updater);
    }

    void ApplyToGun(ItemUpdater item)
    {
        var gun = gunController;
        // I_20_Max sets both damage and speed, so it passes this test and the next.
        if (item.type is ItemType.I_01_StrongMode or ItemType.I_20_Max)
            gun.SetStrongData(itemOperator.RatioDamage, BulletAuraType.Strong);
        if (item.type is ItemType.I_02_SpeedMode or ItemType.I_20_Max)
            gun.SetBpsData(itemOperator.RatioBsp);
        if (item.type == ItemType.I_21_Ghost)
            gun.SwitchGhostMode(true);
        if (item.type == ItemType.I_24_MultiDirect)
            gun.SwitchCrossFire(true);
        // Adds at most one clone a call, and none once the gun has as many as the updater counts.
        if (item is CloneItemUpdater clones && gun.N_OperatingClone < clones.count)
            gun.ReceiveClone();
    }

    // Power-ups outlast a won level, and the player may change cannons before the next.
    void HandRunningItemsToGun()
    {
        foreach (var item in itemOperator.factory.operatingItems)
        {
            // A fresh gun has to catch up on its clones: a count of 2 takes two calls.
            for (var i = 0; i < ((item as CloneItemUpdater)?.count ?? 1); i++)
                ApplyToGun(item);
        }
    }

    void OnItemFinished(ItemType type)
    {
        var gun = gunController;
        if (type == ItemType.I_00_Shield)
        {
            // Contacts stay ignored until ResumeCollideEnemy clears the flag after GraceSeconds,
            // so the enemy that broke the shield does not hit at once.
            onHideEnemy = true;
            Run(ResumeCollideEnemy());
        }

        if (type is ItemType.I_01_StrongMode or ItemType.I_20_Max)
        {
            // Another damage power-up may still be running: a ratio of 1.5 keeps the strong aura,
            // a ratio of 1 removes it.
            var ratio = itemOperator.RatioDamage;
            gun.SetStrongData(ratio, ratio > 1 ? BulletAuraType.Strong : BulletAuraType.None);
        }

        if (type is ItemType.I_02_SpeedMode or ItemType.I_20_Max)
            gun.SetBpsData(itemOperator.RatioBsp);
        if (type == ItemType.I_21_Ghost)
            gun.SwitchGhostMode(false);
        if (type == ItemType.I_24_MultiDirect)
            gun.SwitchCrossFire(false);
    }
}
