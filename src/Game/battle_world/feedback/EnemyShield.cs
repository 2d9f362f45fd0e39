/*
 * Raises, pulses and takes down the bubble, switching the bullet colliders with it. FadeIn pops it
 * up from a speck. FadeOut and DestroyShield both go through Lower, which drops the colliders at
 * once but switches the sprite's node off only when the fade completes. DestroyShield also swells
 * the bubble and runs Burst for the shake and the explosions.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>The bubble round a machine or boss, and the colliders that stop bullets. Its owner keeps its hp.</summary>
public sealed class EnemyShield : Component
{
    const float FadeSeconds = 0.45f;
    const float BurstSeconds = 0.215f;
    const float BurstScale = 2.8f;
    const int Bursts = 2;

    public SpriteRenderer mainRenderer = null!;
    public LightingEffActor? lighting;
    public EnemyHitScale? hitScale;
    public List<Collider> colliders = [];

    public void FadeIn()
    {
        hitScale?.StopScale();
        lighting?.TurnOn();
        // A fade still under way would switch the node off again when it completes.
        mainRenderer.KillTweens();
        mainRenderer.Alpha = 1;
        mainRenderer.Node.SetActive(true);
        mainRenderer.Node.Scale = PopMotion.Speck;
        mainRenderer.Node.ScaleTo(1, FadeSeconds).Ease(Ease.OutBack);
        SetColliders(true);
    }

    public void FadeOut()
    {
        hitScale?.StopScale();
        Lower(FadeSeconds, Ease.OutQuad);
    }

    public void DoHitScale() => hitScale?.StartScale(false);

    public void DestroyShield()
    {
        mainRenderer.Node.ScaleTo(BurstScale, BurstSeconds).Ease(Ease.OutSine);
        Lower(BurstSeconds, Ease.InQuad);
        Run(Burst());
    }

    void Lower(float seconds, Ease ease)
    {
        lighting?.TurnOffLighting();
        mainRenderer.FadeTo(0, seconds).Ease(ease).OnComplete(() => mainRenderer.Node.SetActive(false));
        SetColliders(false);
    }

    void SetColliders(bool enabled)
    {
        foreach (var collider in colliders)
            collider.Enabled = enabled;
    }

    IEnumerable<Wait> Burst()
    {
        yield return Wait.Frame;
        WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv2);
        // The width in world units, with the node's scale of the moment included: 2 units give a
        // spread of 0.7.
        var width = Vector2.TransformNormal(mainRenderer.Size with { Y = 0 }, mainRenderer.Node.ToWorld).Length();
        yield return Run(Explosions.Chain(Node.Position, Bursts, spread: width * 0.35f));
    }
}
