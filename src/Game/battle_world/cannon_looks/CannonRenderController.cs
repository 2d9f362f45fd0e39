/*
 * Holds the render mode of the cannon's sprites and forwards damage and fire rate to the effect.
 * Normal sets the alpha to 1 once, at the switch, while Ghost rewrites it in every frame from
 * OnFrame. Blink only records the mode and leaves the alpha as it stands.
 */
namespace Tornelo.BattleWorld;

/// <summary>Makes the cannon's sprites solid or ghostly, and passes its strength on to its aura.</summary>
public sealed class CannonRenderController : Component
{
    /// <summary>Radians a second of the ghost's pulse.</summary>
    public float omega = MathF.Tau;
    public required CannonBaseEffect effect;
    public required List<SpriteRenderer> rendererParts;
    public Vector2 ghostAlphaRange = new(0.15f, 0.5f);

    float blinkTimeLife;

    public enum RenderMode
    {
        Normal = 0,
        Blink = 1,
        Ghost = 2,
    }

    public RenderMode renderMode { get; private set; }

    /// <summary>
    /// Follows the damage last passed to UpdatePowerRender, and is false for an effect that does
    /// not override IsUpgradedPower.
    /// </summary>
    public bool IsUpgradedPowerMode => effect.IsUpgradedPower;

    public static void SetAlpha(SpriteRenderer sprite, float alpha) => sprite.Alpha = alpha;

    public void UpdatePowerRender(float damage) => effect.UpdateEffectForPower(damage);

    public void UpdateSpeedRender(float bps) => effect.UpdateEffectForSpeed(bps);

    /// <summary>
    /// Only stores the ranges; the aura is redrawn from them at the next power or speed update.
    /// </summary>
    public void SetupLevelPowerSpeedAura(Vector2 powerRange, Vector2 speedRange) =>
        effect.SetupLevelPowerSpeedAuraRange(powerRange, speedRange);

    public void SwitchGhostMode(bool isGhost) => SetupRenderMode(isGhost ? RenderMode.Ghost : RenderMode.Normal);

    public void SetupRenderMode(RenderMode mode)
    {
        if (mode == RenderMode.Normal)
            SetupAlpha(1);
        renderMode = mode;
    }

    public void SetupAlpha(float alpha)
    {
        foreach (var part in rendererParts)
            SetAlpha(part, alpha);
    }

    protected override void OnFrame()
    {
        if (renderMode != RenderMode.Ghost)
            return;
        blinkTimeLife += Clock.GameDelta;
        // The sine is mapped from -1..1 to 0..1, so the alpha swings between 0.15 and 0.5 by
        // default, starting midway at 0.325. The time is not reset between ghost spells, so the
        // pulse resumes where it stopped.
        SetupAlpha(Maths.Lerp(ghostAlphaRange.X, ghostAlphaRange.Y, (MathF.Sin(blinkTimeLife * omega) + 1) / 2));
    }
}
