using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Answers what the running power-ups mean for the cannon, and keeps their glow in step with them.</summary>
public sealed class ItemOperator : Component
{
    public required ItemOperatorFactory factory;
    public required ItemOperatorEffect effect;

    /// <summary>Of overlapping power-ups the strongest counts; they never multiply.</summary>
    public float RatioDamage => Strongest(
        (GetOperatingItem(ItemType.I_01_StrongMode) as StrongModeItemUpdater)?.damageRatio, Max?.damageRatio);

    public float RatioBsp => Strongest(
        (GetOperatingItem(ItemType.I_02_SpeedMode) as SpeedModeItemUpdater)?.bpsRatio, Max?.bpsRatio);

    public Node effectCenterTransform => effect.auraLightCenterTransform;

    MaxGunItemUpdater? Max => GetOperatingItem(ItemType.I_20_Max) as MaxGunItemUpdater;

    public void AddItemActivedListener(Action<ItemType> listener) => factory.AddItemActivedListener(listener);

    public void AddItemStateUpdatedListener(Action<ItemType, float, float> listener) =>
        factory.AddItemStateUpdatedListener(listener);

    public void AddItemFinishedListener(Action<ItemType> listener) => factory.AddItemFinishedListener(listener);

    public void AddCollideEnemyListener(Action<BaseEnemy> listener) => factory.AddCollideEnemyListener(listener);

    public ItemUpdater? CollectItem(ItemType type) => factory.CollectItem(type);

    public ItemUpdater? GetOperatingItem(ItemType type) => factory.GetOperatingItem(type);

    public void SetupEffectForCannon(int cannonType) => effect.SetupEffectForCannon(cannonType);

    /// <summary>
    /// A shield takes the hit at the cost of a life and strikes back; a ghost only lets the enemy through.
    /// </summary>
    public bool ProtectFromEnemy(BaseEnemy enemy, out bool needDestroyEnemy)
    {
        var shield = GetOperatingItem(ItemType.I_00_Shield) as ShieldItemUpdater;
        shield?.UseLife();
        needDestroyEnemy = shield is not null;
        return needDestroyEnemy || factory.IsOperatingType(ItemType.I_21_Ghost);
    }

    public void RemoveClone() => (GetOperatingItem(ItemType.I_23_Clone) as CloneItemUpdater)?.RemoveClone();

    public void Reset()
    {
        factory.Reset();
        effect.Reset();
    }

    protected override void OnStart()
    {
        factory.AddItemActivedListener(effect.OnItemActived);
        factory.AddItemFinishedListener(type => effect.OnItemFinished(type, factory));
    }

    static float Strongest(float? own, float? ofMax) => MathF.Max(1, MathF.Max(own ?? 1, ofMax ?? 1));
}
