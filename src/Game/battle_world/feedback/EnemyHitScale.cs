/*
 * Swells its target and lets it sink back in answer to a hit. StartScale opens the pulse and
 * clears Idle, OnFrame drives it from ScaleIn through ScaleOut, and StopScale puts the target back
 * to its base scale and sets Idle, so no frames are spent between pulses. A request made during a
 * pulse goes to Retry, which calls StartScale again a little later.
 */
using Mirkan.MathUtils;

namespace Tornelo.BattleWorld;

/// <summary>The short swell of something that has been hit.</summary>
public sealed class EnemyHitScale : Component
{
    /// <summary>How long a request made during a pulse waits, as a share of <see cref="durationIn"/>.</summary>
    const float RetryShare = 0.15f;

    public Node targetScale = null!;
    public float m_baseScale = 1;
    public float scaleInMax = 1.05f;
    public float durationIn = 0.1f;
    public float durationOut = 0.08f;
    public HitScaleState m_state;

    float timeCount;
    bool onWaitToScale;

    public enum HitScaleState
    {
        Idle,
        ScaleIn,
        ScaleOut,
    }

    public float BaseScale => m_baseScale;

    public void SetupBaseScale(float scale) => m_baseScale = scale;

    /// <param name="fromWait">True only for the retry of a request that came during a pulse.</param>
    public void StartScale(bool fromWait)
    {
        if (m_state != HitScaleState.Idle)
        {
            if (!onWaitToScale)
                Run(Retry());
            return;
        }

        if (fromWait)
            onWaitToScale = false;
        Node.SetActive(true);
        m_state = HitScaleState.ScaleIn;
        (timeCount, Idle) = (0, false);
        SetScale(1);
    }

    /// <summary>
    /// Also ends a pulse midway, so that a caller can animate the same node without OnFrame writing
    /// over its scale.
    /// </summary>
    public void StopScale()
    {
        (m_state, Idle) = (HitScaleState.Idle, true);
        SetScale(1);
    }

    public void SetScale(float pScale) => targetScale.Scale = m_baseScale * pScale;

    public void TurnOffRenderer() => targetScale.SetActive(false);

    protected override void OnEnable()
    {
        // A retry left over from before would start a pulse unasked. With it gone, the wait flag
        // has to be cleared here, or no later request could wait.
        StopRoutines();
        onWaitToScale = false;
        (m_state, Idle) = (HitScaleState.Idle, true);
    }

    protected override void OnFrame()
    {
        timeCount += Clock.GameDelta;
        switch (m_state)
        {
            case HitScaleState.ScaleIn when timeCount < durationIn:
                SetScale(LerpUtils.Lerp(1, scaleInMax, timeCount / durationIn, EasyType.OutQuad));
                break;
            case HitScaleState.ScaleIn:
                m_state = HitScaleState.ScaleOut;
                // Carries the overshoot into the way down: at 0.11 s of a 0.1 s swell, 0.01 s has
                // already passed.
                timeCount -= durationIn;
                break;
            case HitScaleState.ScaleOut when timeCount < durationOut:
                SetScale(LerpUtils.Lerp(scaleInMax, 1, timeCount / durationOut, EasyType.InQuad));
                break;
            case HitScaleState.ScaleOut:
                StopScale();
                break;
        }
    }

    IEnumerable<Wait> Retry()
    {
        onWaitToScale = true;
        yield return Wait.GameSeconds(durationIn * RetryShare);
        StartScale(fromWait: true);
    }
}
