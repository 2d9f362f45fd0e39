/*
 * Runs a short flash as a small state machine on game time. StartFlash activates the node and
 * enters FlashIn; OnFrame raises the overlays' alpha to flashAlphaMax, lowers it again in
 * FlashOut, then returns to Idle and deactivates the node. Setup gives the overlays the sprites of
 * what they cover.
 */
using Mirkan.MathUtils;

namespace Tornelo.BattleWorld;

/// <summary>Flashes overlays over a boss. Its node is active only during a flash.</summary>
public sealed class EnemyHitFlash : Component
{
    /// <summary>The overlays.</summary>
    public List<SpriteRenderer> m_renderers = [];

    /// <summary>What they cover, in the same order.</summary>
    public List<SpriteRenderer> mainEntityRenderers = [];

    public float flashAlphaMax = 0.35f;
    public float durationIn = 0.1f;
    public float durationOut = 0.1f;
    public bool needSetupSprite = true;
    public HitFlashState m_state;

    float timeCount;

    public enum HitFlashState
    {
        Idle,
        FlashIn,
        FlashOut,
    }

    /// <summary>A hit during a flash adds none.</summary>
    public void StartFlash()
    {
        if (m_state != HitFlashState.Idle)
            return;

        Node.SetActive(true);
        ResetOverlays();
        m_state = HitFlashState.FlashIn;
        timeCount = 0;
    }

    public void Setup()
    {
        // Sprites are paired by index, so each overlay needs a counterpart; with too few, none is
        // copied and the overlays keep their own.
        if (!needSetupSprite || m_renderers.Count > mainEntityRenderers.Count)
            return;

        // Copied once per call, so a later change of the covered sprite shows in the flash only
        // after another Setup.
        for (var i = 0; i < m_renderers.Count; i++)
            m_renderers[i].Sprite = mainEntityRenderers[i].Sprite;
    }

    protected override void OnStart() => Setup();

    protected override void OnFrame()
    {
        timeCount += Clock.GameDelta;
        switch (m_state)
        {
            // The guard also covers a duration of 0: the case is then skipped and nothing is
            // divided by it.
            case HitFlashState.FlashIn when timeCount < durationIn:
                SetAlpha(LerpUtils.Lerp(0, flashAlphaMax, timeCount / durationIn, EasyType.OutQuad));
                break;
            case HitFlashState.FlashIn:
                m_state = HitFlashState.FlashOut;
                // The overshoot is carried into the fade-out: at 0.11 of 0.1 seconds, FlashOut
                // starts with 0.01 already spent. The alpha stays as it is for this frame.
                timeCount -= durationIn;
                break;
            case HitFlashState.FlashOut when timeCount < durationOut:
                SetAlpha(LerpUtils.Lerp(flashAlphaMax, 0, timeCount / durationOut, EasyType.InQuad));
                break;
            case HitFlashState.FlashOut:
                m_state = HitFlashState.Idle;
                Node.SetActive(false);
                ResetOverlays();
                break;
        }
    }

    void ResetOverlays()
    {
        foreach (var overlay in m_renderers)
            overlay.Node.SetActive(true);
        SetAlpha(0);
    }

    void SetAlpha(float alpha)
    {
        foreach (var overlay in m_renderers)
            overlay.Alpha = alpha;
    }
}
