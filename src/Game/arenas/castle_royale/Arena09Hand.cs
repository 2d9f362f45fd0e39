/*
 * Moves one arm through a throw as a chain of tweens: ThrowBall winds up, Throw swings and calls
 * back at the release, and SwingBack returns to the centre and hands the angle back to the idle
 * sway. The current stage is kept in moveTween, so StopThrow can end whichever is running. The
 * magic effects are started separately with a delay, and the swing back turns them off.
 */
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>An arm that sways, winds up, throws and swings back. Angles are degrees about its shoulder.</summary>
public sealed class Arena09Hand : Component
{
    /// <summary>Of the idle swing's period.</summary>
    const float SwingBackShare = 0.75f;

    public BlinkRot autoRot = null!;
    public Node firePos = null!;
    public float prepareRot;
    public float prepareDuration = 1.5f;
    public float throwRot;
    public float throwDuration = 0.5f;
    public Particles[] magicParticle = [];
    public Particles[] specialMagicParticle = [];

    /// <summary>The share of the throw's arc at which the hand lets go.</summary>
    public float fireThreshold = 0.75f;

    public AudioSource? mAudioSource;
    public AudioClip? throwSE;
    public AudioSource? mAuraAudio;

    Tween moveTween;

    public Vector3 firePosition => firePos.Position;

    /// <summary>
    /// Does not include ThrowBall's durationScale. Arena09Boss waits this long after the first
    /// hand's call, so the second hand winds up as the first begins its throw.
    /// </summary>
    public float prepareWaitDuration => prepareDuration;

    public float throwWaitDuration => throwDuration;

    /// <param name="callback">Runs as the hand lets go.</param>
    /// <param name="durationScale">Stretches the wind-up, never the throw.</param>
    public void ThrowBall(Action? callback, float durationScale = 1)
    {
        // The sway would turn the same node as the tweens; it is enabled again at the end of the
        // swing back.
        autoRot.Enabled = false;
        StopThrow();
        moveTween = Node.TurnTo(prepareRot, prepareDuration * durationScale)
            .Ease(Ease.InOutSine)
            .OnComplete(() => Throw(callback));
    }

    public void StopThrow() => moveTween.Kill();

    public void TurnOnMagic(float delay) => Run(DelayToTurnOnMagic(delay));

    public IEnumerable<Wait> DelayToTurnOnMagic(float delay)
    {
        // The delay must be shorter than wind-up and throw together, 2 s by default. Turning the
        // magic off does not cancel this wait, so a later start would leave the particles looping.
        yield return Wait.GameSeconds(delay);
        magicParticle.PlayLooping();
    }

    public void TurnOffMagic() => magicParticle.StopLooping();

    public void TurnOnSpecialMagic(float delay) => Run(DelayToTurnOnSpecialMagic(delay));

    public IEnumerable<Wait> DelayToTurnOnSpecialMagic(float delay)
    {
        yield return Wait.GameSeconds(delay);
        specialMagicParticle.PlayLooping();
        mAuraAudio?.Loop = true;
        SoundManager.PlayBgm(mAuraAudio);
    }

    public void TurnOffSpecialMagic()
    {
        specialMagicParticle.StopLooping();
        // Ends the repetition without stopping the sound here.
        mAuraAudio?.Loop = false;
    }

    void Throw(Action? callback)
    {
        var start = Node.Angle;
        var released = false;
        moveTween = this.Animate(0, 1, throwDuration, Swing).Ease(Ease.InQuad).OnComplete(SwingBack);

        void Swing(float share)
        {
            Node.Angle = Maths.Lerp(start, throwRot, share);
            // Swing runs many times past the threshold, so the flag limits the release to one.
            // From 40 to -40 degrees with a threshold of 0.75 the hand lets go at -20; a threshold
            // above 1 would not be reached.
            if (released || share < fireThreshold)
                return;
            released = true;
            callback?.Invoke();
            SoundManager.PlaySE(mAudioSource, throwSE);
        }
    }

    void SwingBack()
    {
        TurnOffMagic();
        TurnOffSpecialMagic();
        moveTween = Node.TurnTo(autoRot.centerRot, SwingBackShare * autoRot.cycleDuration)
            .Ease(Ease.Linear)
            .OnComplete(() =>
            {
                // Restarts the sway from the angle the arm has just reached, so it does not jump.
                autoRot.StartBlinkAtRot(autoRot.centerRot);
                autoRot.Enabled = true;
            });
    }
}
