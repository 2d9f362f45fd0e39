/*
 * Holds the survival cannon's growth rules and relays everything else to the
 * CannonOriginController that it wraps. Each call of OnMachineDestroyed raises the base rate and
 * damage by one step within their limits, and thickens the spark effect to match. SetLimitPower
 * should come before that growth, since it sets the damage limit.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The cannon of a survival run, with the steps and limits of its growth.</summary>
public sealed class SurviveCannonController : CannonRelay
{
    /// <summary>How much of a player's damage above the limit raises the limit.</summary>
    const float SurplusShare = 0.1f;

    const float SparksPerStep = 10;
    const float MostSparks = 480;

    public required CannonOriginController cannonOriginController;

    /// <summary>Its rate shows how far the cannon has grown.</summary>
    public required Particles speedBonusEffect;

    public int limitBps = 68;
    public float limitDmg = 8;
    public float stepAddDmg = 0.1f;
    public int stepAddBps = 1;

    public float cannonDmg => Cannon.baseDmg;

    public Node CannonCenterAuraTransform => Cannon.itemEffectCenterTransform;

    protected override CannonOriginController Cannon => cannonOriginController;

    /// <summary>
    /// Calls add up while the power is above the limit: from 8, a power of 18 gives 9, and a second
    /// call gives 9.9. A power at or below the limit becomes the limit itself, so 5 gives 5.
    /// </summary>
    public void SetLimitPower(float power) =>
        limitDmg = limitDmg < power ? limitDmg + (power - limitDmg) * SurplusShare : power;

    public void OnMachineDestroyed()
    {
        var oldBps = Cannon.baseBps;
        var bps = Math.Min(limitBps, (int)(oldBps + stepAddBps));
        SetupBasePower(bps, MathF.Min(cannonDmg + stepAddDmg, limitDmg));
        IncreaseSpeedBonus();
        Log.Write($"On Machine Destroyed: bps = {oldBps}. increase to {bps}");
    }

    public void IncreaseSpeedBonus()
    {
        // The test comes before the step, so a rate of 475 still rises to 485 and then stays
        // there.
        if (speedBonusEffect.Rate < MostSparks)
            speedBonusEffect.Rate += SparksPerStep;
    }

    public void LoadCannon() => Cannon.LoadCannon();

    public void SetupEnvironment(WorldEnvironment environment) => Cannon.SetupEnviroment(environment);

    public void SetupAuraRangePowerSpeed(Vector2 powerRange, Vector2 speedRange) =>
        Cannon.SetupAuraRangePowerSpeed(powerRange, speedRange);

    public void SetupBasePower(int bps, float damage) => Cannon.SetupBasePower(bps, damage);

    public void StartBattle() => Cannon.StartBattle();

    public void BonusItem(ItemType type) => Cannon.BonusItem(type);

    public void OnSaveMe() => Cannon.OnSaveMe();

    public void OnGameOver() => Cannon.OnGameOver();

    public void OnWorldStartFreeze() => Cannon.OnWorldStartFreeze();

    public void OnWorldStopFreeze() => Cannon.OnWorldStopFreeze();
}
