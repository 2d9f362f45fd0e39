/*
 * Shows a shield whose remaining value is its number of lives. The factory calls SetupAppear and
 * then SetData; from there every change of the value goes through OnValueUpdated, which recolours
 * the bubble and its flickers. Contacts only raise an event, and a life is lost when UseLife is
 * called. The last life leads to OnFinished, which reports the end at once and lets the burst play
 * on before the node goes off.
 */
using System.Runtime.InteropServices;
using Mirkan.Render2D;
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>A bubble round the cannon that loses a life for each contact and breaks with the last.</summary>
public sealed class ShieldItemUpdater : ItemUpdater
{
    const float BurstScale = 2.8f;
    const float BurstSeconds = 0.35f;
    const float FlickerChance = 0.015f;
    const float FlickerRise = 0.1f;
    const float FlickerRiseSeconds = 0.25f;
    static readonly Vector2 FlickerSpread = new(0.25f);

    readonly Listeners<BaseEnemy> OnCollideListener = new();

    public required SpriteRenderer visible;

    /// <summary>The flash of a lost life.</summary>
    public required SpriteRenderer fadeEff;

    /// <summary>The red channel of the bubble at one life (x) and at full lives (y).</summary>
    public Vector2 rangeShiftColor = new(0.5f, 1);
    public required BlinkAlpha2D blinkAlpha2D;
    public required CannonCollider m_collider;
    public required List<SpriteAnimation> lightings;

    /// <summary>The flickers' colour at one life, two lives and so on.</summary>
    public required List<Color> lifeColors;
    public Ease appearEase = Ease.InOutSine;
    public float appearDuration = 0.5f;

    public int nLife => Maths.RoundToInt(valueRemain);

    protected override bool HasClosingEffect => true;

    /// <summary>Blows a sprite up while it fades away.</summary>
    public static void DoFadeOutShield(SpriteRenderer sprite, Action? callback)
    {
        sprite.Node.ScaleTo(BurstScale, BurstSeconds).Ease(Ease.OutSine);
        sprite.FadeTo(0, BurstSeconds).Ease(Ease.InQuad).OnComplete(callback);
    }

    public void AddCollideEnemyListener(Action<BaseEnemy> listener) => OnCollideListener.Add(listener);

    public override void SetupAppear()
    {
        base.SetupAppear();
        // A reused bubble may still carry tweens on the sprite or its node, and they would fight
        // the new fade and scale.
        StopTweens(visible);
        visible.Alpha = 0;
        visible.FadeTo(1, appearDuration * 0.5f).Ease(Ease.InQuad);
        visible.Node.Scale = PopMotion.Speck;
        visible.Node.ScaleTo(1, appearDuration).Ease(appearEase);
    }

    public void UseLife()
    {
        // The flash is for a life lost with others left; on the last one the bubble itself bursts
        // in OnFinished.
        if (valueRemain > 1)
        {
            StopTweens(fadeEff);
            fadeEff.Node.SetActive(true);
            fadeEff.Color = visible.Color;
            fadeEff.Node.Scale = 1;
            DoFadeOutShield(fadeEff, null);
        }

        // The setter runs OnValueUpdated before the next line, so the blink is decided after the
        // recolouring.
        valueRemain--;
        blinkAlpha2D.Enabled = nLife == 1;
        if (nLife <= 0)
            OnFinished();
    }

    public override void OnFinished()
    {
        // A second call while the burst plays would raise the finished event again, and the
        // factory would list this updater twice as hidden.
        if (!IsUpdating)
            return;
        base.OnFinished();
        StopBlink();
        StopTweens(visible);
        // Switching the node off at the end of the burst is what lets the factory reuse this
        // updater.
        DoFadeOutShield(visible, () => Node.SetActive(!IsDisabled));
    }

    protected override void OnCreate()
    {
        m_collider.AddCollideEnemyListener(OnCollideEnemy);
        Flickers.HideAtEnd(lightings);
    }

    protected override void OnFrame()
    {
        if (nLife <= 0)
            return;
        var flickers = CollectionsMarshal.AsSpan(lightings);
        if (Flickers.StartOne<SpriteAnimation>(flickers, FlickerChance, FlickerSpread) is { Node: var flicker })
            flicker.LocalMoveY(flicker.LocalY + FlickerRise, FlickerRiseSeconds).Ease(Ease.InSine);
    }

    protected override void OnValueUpdated()
    {
        if (nLife < 0)
            return;
        // With a maximum of 3, lives 3, 2 and 1 give 1, 0.5 and 0, so red goes 1, 0.75, 0.5 with
        // the default range. The floor of 1 avoids dividing by zero when the maximum is one life.
        var health = (nLife - 1) / MathF.Max(1, valueMax - 1);
        visible.Color = visible.Color with { R = Maths.Lerp(rangeShiftColor.X, rangeShiftColor.Y, health) };
        if (nLife == 0)
            return;
        // Lives beyond the list share its last colour: with three colours, five lives use index 2
        // and one life index 0.
        foreach (var lighting in lightings)
            lighting.mRenderer.Color = lifeColors[Math.Min(nLife, lifeColors.Count) - 1];

        // The blink warns of the last life, so a refill ends it.
        if (nLife > 1 && blinkAlpha2D.Enabled)
            StopBlink();
    }

    static void StopTweens(SpriteRenderer sprite)
    {
        sprite.KillTweens();
        sprite.Node.KillTweens();
    }

    void StopBlink()
    {
        blinkAlpha2D.Enabled = false;
        visible.Alpha = 1;
    }

    void OnCollideEnemy(BaseEnemy enemy)
    {
        // The node stays active during the burst, so contacts in that time must be dropped here.
        if (IsUpdating)
            OnCollideListener.Raise(enemy);
    }
}
