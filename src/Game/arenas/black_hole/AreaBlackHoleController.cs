/*
 * Runs the cannon's exit as one timed sequence: the hole opens, its aura and sound start, the
 * cannon wobbles, then it shrinks and turns with the hole until it is hidden. Transfer sets the
 * order, and its waits must match the lengths of the animations it starts, because it does not
 * wait for their completion. With the default durations, onFinish runs about 4.3 s after the hole
 * opens.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>Plays the cannon's way out through the black hole. All of it is on real time.</summary>
public sealed class AreaBlackHoleController : Component
{
    const float FirstScale = 0.35f;
    const float OpeningDelay = 0.01f;
    const float PullSeconds = 1.8f;
    const float InaudibleVolume = 0.1f;

    public WorldController world = null!;
    public AreaCannonTeleport teleport = null!;
    public CannonOriginController cannonGroupRoot = null!;
    public AudioSource mAudioSource = null!;
    public AudioClip auraClip = null!;
    public float appearDuration = 0.5f;
    public float preMoveScaleY = 0.125f;
    public float preMoveDuration = 1;
    public float preMovePunchCount = 1.75f;
    public float moveDuration = 1.5f;
    public Ease rotateEase = Ease.Linear;
    public Ease moveEase = Ease.InQuad;

    /// <summary>Degrees over the whole swallow.</summary>
    public float rotateSpeed = 90;

    public float disappearDuration = 0.5f;

    public Node hole => teleport.holePoint;

    public Node cannonRoot => cannonGroupRoot.cannonRoot;

    /// <summary>The cannon stays hidden afterwards: the caller is to leave the scene.</summary>
    public void StartTeleportCannon(float delay, Action? onFinish)
    {
        Node.SetActive(true);
        Run(Transfer(delay, onFinish));
    }

    IEnumerable<Wait> Transfer(float delay, Action? onFinish)
    {
        yield return Wait.Frame;
        cannonGroupRoot.Reset();
        yield return Wait.RealSeconds(delay);
        OpenHole();
        yield return Wait.RealSeconds(appearDuration / 2);
        StartPull();
        // The part of the pull left after the opening, 1.3 s by default; appearDuration has to
        // stay below PullSeconds for this wait to be positive.
        yield return Wait.RealSeconds(PullSeconds - appearDuration);
        // From here the cannon is a child of the hole, so the later scaling and turning of the
        // hole carry it along. Keeping the world position avoids a jump.
        cannonGroupRoot.Node.SetParent(hole, keepWorldPosition: true);
        this.Animate(0, 1, preMoveDuration, Squash).Ease(Ease.Linear).RealTime();
        yield return Wait.RealSeconds(preMoveDuration);
        hole.ScaleTo(PortalTrip.Vanished, moveDuration).Ease(moveEase).RealTime();
        hole.TurnTo(rotateSpeed, moveDuration).Ease(rotateEase).RealTime();
        yield return Wait.RealSeconds(moveDuration);
        cannonGroupRoot.Node.SetActive(false);
        this.Animate(1, 0, disappearDuration, FadeAura).RealTime();
        teleport.ClosePort(disappearDuration);
        yield return Wait.RealSeconds(disappearDuration / 2);
        // Runs halfway through the closing, so the fade and the port's animation are still under
        // way when the caller takes over.
        onFinish?.Invoke();
    }

    void OpenHole()
    {
        teleport.Node.SetActive(true);
        teleport.OpenPort(OpeningDelay, null);
        teleport.Node.Scale = FirstScale;
        teleport.Node.ScaleTo(1, appearDuration).Springy();
    }

    void StartPull()
    {
        mAudioSource.Loop = true;
        mAudioSource.Clip = auraClip;
        if (SoundManager.isSoundOn)
            mAudioSource.Play();
        teleport.StartCollectAura();
    }

    void Squash(float share)
    {
        // Maps the sine to 0..1, so the height stays between 1 and 1 + preMoveScaleY. With 1.75
        // punches it begins at 1.0625, peaks at 1.125 and ends at 1, since the sine is then -1; a
        // whole number of punches would end at 1.0625.
        var stretch = (MathF.Sin(MathF.Tau * preMovePunchCount * share) + 1) / 2;
        cannonRoot.LocalScale = new(1, 1 + preMoveScaleY * stretch, 1);
    }

    void FadeAura(float volume)
    {
        mAudioSource.Volume = volume;
        if (volume < InaudibleVolume)
            mAudioSource.Stop();
    }
}
