/*
 * Chains four scale tweens, each one's completion starting the next, and lets the last lead back
 * to the first after delayDuration. The single tweener field holds the running phase, so KillTween
 * can stop the beat at any point. With the defaults the phases take 0.45 seconds and the rest
 * 0.55, which makes one second per beat.
 */
namespace Tornelo.Foundation;

/// <summary>A heartbeat of four phases that looks like a press, with a rest between beats.</summary>
public sealed class TransformScalePhase : TransformBaseScale
{
    public bool playFromAwake = true;
    public bool ignoreTimeScale;
    public PhaseScale phaseIn = new(1.1f, 0.1f);
    public PhaseScale phaseOut = new(0.928f, 0.1f);
    public PhaseScale phaseBackIn = new(1.05f, 0.15f);
    public PhaseScale phaseBackOut = new(1, 0.1f);
    public float delayDuration = 0.55f;

    /// <summary>Sweeps at the moment of the press.</summary>
    public MoveFromTo? light;

    readonly Listeners OnPhaseOutFinishListener = new();
    Tween tweener;

    public void AddPhaseOutFinishListener(Action callback) => OnPhaseOutFinishListener.Add(callback);

    public override void StartScale() => StartScale(delayAtFirst: false);

    public void StartScale(bool delayAtFirst)
    {
        state = ScaleState.OnScale;
        KillTween();
        DoPhaseIn(delayAtFirst);
    }

    public override void StopScale()
    {
        // Without this, stopping an idle pulse could still reset the scale and would stop the
        // light.
        if (state == ScaleState.Idle)
            return;
        state = ScaleState.Idle;
        KillTween();
    }

    public void KillTween()
    {
        // Before the first tween the scale is still the node's own, so it is left alone.
        if (tweener.WasStarted)
            Node.Scale = 1;
        tweener.Kill();
        light?.StopMove();
    }

    public void DoPhaseIn(bool needDelay) =>
        Play(phaseIn, () => Play(phaseOut, OnPressed)).Delay(needDelay ? delayDuration : 0);

    protected override void OnStart()
    {
        if (playFromAwake)
            StartScale();
    }

    void OnPressed()
    {
        Play(phaseBackIn, () => Play(phaseBackOut, () => DoPhaseIn(needDelay: true)));
        // The sweep lasts as long as the two phases left: 0.15 + 0.1 = 0.25 seconds by default.
        light?.StartMove(phaseBackIn.duration + phaseBackOut.duration, delayAtFirst: false, 1);
        // Raised last, so that a listener calling StopScale also ends the phase and the sweep just
        // started.
        OnPhaseOutFinishListener.Raise();
    }

    Tween Play(PhaseScale phase, Action next)
    {
        tweener.Kill();
        // Stored for KillTween, and returned so that DoPhaseIn can add the rest to it.
        return tweener = Node.ScaleTo(phase.targetScale, phase.duration)
            .Ease(phase.easeType)
            .RealTime(ignoreTimeScale)
            .OnComplete(next);
    }

    public sealed class PhaseScale(float target, float seconds, Ease ease = Ease.InOutSine)
    {
        public float targetScale = target;
        public float duration = seconds;
        public Ease easeType = ease;

        /// <summary>
        /// Puts the ease back to InOutSine, even if another was set before.
        /// </summary>
        public void Init(float target, float seconds) =>
            (targetScale, duration, easeType) = (target, seconds, Ease.InOutSine);
    }
}
