using MirkaUtils.Render2D;
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>
/// What the player sees and hears when something dangerous gets through to the cannon: a star where it touched, the
/// culprit and the cannon burning red, a shake and a cry, and then a cannon that stays knocked back and bruised until
/// it is revived. The game stands still by then, so all of it runs on real time.
/// </summary>
public sealed class CannonHurtLook : Component
{
    /// <summary>How long the cannon and the culprit burn red at the touch, and how long they take to cool.</summary>
    const float RedSeconds = 0.35f;

    const float CoolSeconds = 0.3f;

    /// <summary>Degrees the cannon rocks back at the touch, and where it settles.</summary>
    const float KnockDegrees = 16;

    const float SlumpDegrees = 7;
    const float KnockSeconds = 0.12f;
    const float SettleSeconds = 0.5f;
    const float ImpactScale = 1.9f;

    /// <summary>The hardest shake of a burst is felt; the one that ends a run must be seen, some 15 pixels at first.</summary>
    const float ShakeBoost = 1.6f;

    /// <summary>The star and its ring stand out over the first half of this, then fade.</summary>
    const float ImpactSeconds = 0.7f;

    public static readonly Color Hot = Color.Hex("#ff4646");

    /// <summary>The cannon's tint while it waits, hurt, for a revive or the result.</summary>
    public static readonly Color Bruised = Color.Hex("#ff9c9c");

    /// <summary>A burst that stands where the enemy touched the cannon.</summary>
    public required SpriteRenderer impact;

    public required SpriteRenderer impactRing;
    public required AudioSource mAudioSource;
    public AudioClip hurtSE = "cannon_hurt";

    readonly List<(SpriteRenderer Part, Color Color)> cannonParts = [];
    readonly List<(SpriteRenderer Part, Color Color)> culpritParts = [];
    Node? body;

    public bool IsHurt { get; private set; }

    /// <param name="enemy">What touched the cannon.</param>
    /// <param name="gun">The cannon's picture; it rocks about its foot.</param>
    public void Play(BaseEnemy enemy, Node gun)
    {
        Recover();
        IsHurt = true;
        body = gun;
        Remember(cannonParts, gun);
        Remember(culpritParts, enemy.Node);
        SoundManager.PlaySE(mAudioSource, hurtSE);
        WorldCam.Instance?.ShakeStill(WorldCam.VibrateLevel.Sky_lv3, ShakeBoost);
        ShowImpact(Between(enemy.Node.XY, gun.XY));

        // It rocks away from what hit it.
        var away = enemy.Node.X > gun.X ? 1 : -1;
        gun.KillTweens();
        gun.Animate(0, 1, KnockSeconds, share => gun.Angle = share * KnockDegrees * away)
            .Ease(Ease.OutQuad)
            .RealTime()
            .OnComplete(() => gun.Animate(KnockDegrees, SlumpDegrees, SettleSeconds, angle => gun.Angle = angle * away)
                .Springy()
                .RealTime());
        Run(Burn());
    }

    /// <summary>Back to the cannon's own look, and the culprit's.</summary>
    public void Recover()
    {
        StopRoutines();
        Restore(culpritParts);
        Restore(cannonParts);
        if (body is not null)
        {
            body.KillTweens();
            body.Angle = 0;
        }

        impact.Node.SetActive(false);
        impactRing.Node.SetActive(false);
        IsHurt = false;
    }

    /// <summary>A little towards the cannon from the enemy's centre, where the eye looks for the touch.</summary>
    static Vector2 Between(Vector2 enemy, Vector2 cannon) =>
        Vector2.Lerp(enemy, cannon + new Vector2(0, 0.6f), 0.45f);

    static void Remember(List<(SpriteRenderer, Color)> parts, Node root)
    {
        parts.Clear();
        foreach (var part in root.AllBelow<SpriteRenderer>())
        {
            // A ball's number keeps its white and its outline.
            if (part.Node.IsActive && part.Node.GetAbove<BaseNumber>() is null)
                parts.Add((part, part.Color));
        }
    }

    static void Tint(List<(SpriteRenderer Part, Color Color)> parts, Color tint)
    {
        // The alpha is kept: on a ball it carries the hue.
        foreach (var (part, color) in parts)
            part.Color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A);
    }

    static void Restore(List<(SpriteRenderer Part, Color Color)> parts)
    {
        foreach (var (part, color) in parts)
            part.Color = color;
        parts.Clear();
    }

    void ShowImpact(Vector2 at)
    {
        foreach (var (sprite, grow) in new[] { (impact, ImpactScale), (impactRing, ImpactScale * 1.6f) })
        {
            sprite.KillTweens();
            sprite.Node.KillTweens();
            sprite.Node.SetActive(true);
            sprite.Node.XY = at;
            sprite.Node.Scale = 0.3f;
            sprite.Alpha = 1;
            sprite.Node.ScaleTo(grow, ImpactSeconds).Ease(Ease.OutQuad).RealTime();
            sprite.FadeTo(0, ImpactSeconds).Ease(Ease.InCubic).RealTime();
        }
    }

    IEnumerable<Wait> Burn()
    {
        Tint(cannonParts, Hot);
        Tint(culpritParts, Hot);
        yield return Wait.RealSeconds(RedSeconds);
        for (var cooled = 0f; cooled < CoolSeconds; cooled += Clock.RealDelta)
        {
            var share = cooled / CoolSeconds;
            Tint(cannonParts, Color.Lerp(Hot, Bruised, share));
            Tint(culpritParts, Color.Lerp(Hot, Color.White, share));
            yield return Wait.Frame;
        }

        Restore(culpritParts);
        Tint(cannonParts, Bruised);
    }
}
