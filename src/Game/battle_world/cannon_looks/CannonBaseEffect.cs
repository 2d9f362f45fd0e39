namespace Tornelo.BattleWorld;

/// <summary>
/// The aura that fades in as the cannon is upgraded, by its damage or its fire rate, whichever is further.
/// </summary>
public class CannonBaseEffect : Component
{
    const float NarrowestRange = 0.1f;

    /// <summary>The damage at which the aura starts (x) and is at its full strength (y).</summary>
    public Vector2 levelPowerAura = new(3.5f, 3.95f);

    /// <summary>The same in bullets a second.</summary>
    public Vector2 levelSpeedAura = new(6, 11);
    public required Node auraRoot;
    public Vector2 auraAlphaRange = new(0, 0.3f);
    public required List<SpriteRenderer> auraParts;

    protected float currentPower = 1;
    protected float currentSpeed = 6;

    /// <summary>Whether the bullets take their upgraded look.</summary>
    public virtual bool IsUpgradedPower => false;

    public virtual void SetupLevelPowerSpeedAuraRange(Vector2 powerRange, Vector2 speedRange) =>
        (levelPowerAura, levelSpeedAura) = (powerRange, speedRange);

    public virtual void UpdateEffectForPower(float power)
    {
        currentPower = power;
        UpdateAuraAlpha();
    }

    public virtual void UpdateEffectForSpeed(float speed)
    {
        currentSpeed = speed;
        UpdateAuraAlpha();
    }

    protected virtual void UpdateAuraAlpha()
    {
        auraRoot.SetActive(currentPower >= levelPowerAura.X || currentSpeed >= levelSpeedAura.X);
        var t = MathF.Max(Progress(currentPower, levelPowerAura), Progress(currentSpeed, levelSpeedAura));
        foreach (var part in auraParts)
            part.Alpha = Maths.Lerp(auraAlphaRange.X, auraAlphaRange.Y, t * t);
    }

    static float Progress(float value, Vector2 range) =>
        Maths.Clamp01((value - range.X) / MathF.Max(NarrowestRange, range.Y - range.X));
}
