/*
 * Drives a gun's recoil from StartFire and StopFire. StartFire lights a free flash and starts a
 * cycle or, if one is running, notes in fireMore that another is wanted. Each frame UpdateState
 * counts timeLife down and poses the body from it; when the time runs out, a noted shot starts the
 * next cycle, and otherwise the state returns to Idle. A subclass can recoil differently by
 * overriding StopFire and UpdateFireAniByTimelife while still using RecoilPose.
 */
using Mirkan.Render2D;
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>
/// Recoil, muzzle flash and the sound of the shot, which plays at most once a cycle however fast the gun is.
/// </summary>
public class CannonBaseAnimation : Component
{
    const float FallbackDuration = 0.1f;

    public required List<SpriteAnimation> fireEffAnis;
    public required Node body;

    /// <summary>The body rests at y and swings down to x and as far again above y.</summary>
    public Vector2 rangeY = new(0, 0.1f);

    /// <summary>Seconds of one recoil cycle.</summary>
    public float duration;
    public AudioSource? mAudioSource;
    public AudioClip? fireSE;

    protected FireState fireState;
    float timeLife;
    bool fireMore;

    public enum FireState
    {
        Idle = 0,
        Fire = 1,
    }

    /// <summary>
    /// timeLife falls from duration to 0, so the sine starts and ends at 0, which gives y. With a
    /// range of 0 to 0.1 the quarters of a cycle give 0.1, 0, 0.1, 0.2 and 0.1.
    /// </summary>
    protected float RecoilPose => rangeY.X + (MathF.Sin(timeLife / duration * MathF.Tau) + 1) * (rangeY.Y - rangeY.X);

    public void SetupMinY() => rangeY.X = body.LocalY;

    public void SetupMaxY() => rangeY.Y = body.LocalY;

    public virtual void StartFire()
    {
        // Otherwise the move to rest begun by StopFire would compete with the recoil for the body.
        body.KillTweens();
        StartIdleFlash();
        if (fireState == FireState.Fire)
        {
            // A flag and not a count: five shots during one cycle add a single further cycle.
            fireMore = true;
            return;
        }

        fireState = FireState.Fire;
        StartCycle();
    }

    public virtual void StopFire()
    {
        fireState = FireState.Idle;
        body.LocalMoveY(rangeY.Y, duration);
    }

    protected override void OnStart() => InitListener();

    protected override void OnFrame() => UpdateState();

    protected virtual void InitListener()
    {
        foreach (var flash in fireEffAnis)
            flash.AddEndAnimationListener(() => OnFireEffAniFinished(flash));
    }

    protected virtual void UpdateState()
    {
        if (duration <= 0)
            duration = FallbackDuration;
        if (fireState == FireState.Fire)
            UpdateFire();
        else
            UpdateIdle();
    }

    protected virtual void UpdateFire()
    {
        timeLife -= Clock.GameDelta;
        if (timeLife < 0 && fireMore)
        {
            fireMore = false;
            StartCycle();
        }
        else if (timeLife < 0)
        {
            fireState = FireState.Idle;
            // Zero gives exactly the rest pose; a leftover negative time would leave the body
            // beside it.
            timeLife = 0;
        }

        UpdateFireAniByTimelife();
    }

    protected virtual void UpdateFireAniByTimelife() => body.LocalY = RecoilPose;

    /// <summary>For a cannon that moves while it waits; the plain one stands still.</summary>
    protected virtual void UpdateIdle()
    {
    }

    protected virtual void OnFireEffAniFinished(SpriteAnimation flash) => flash.Node.SetActive(false);

    protected virtual void PlaySE(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && clip is not null)
            SoundManager.PlaySE(source, clip);
    }

    void StartCycle()
    {
        timeLife = duration;
        PlaySE(mAudioSource, fireSE);
    }

    void StartIdleFlash()
    {
        // Flashes still playing are passed over, and if none is hidden the shot adds no flash.
        // OnFireEffAniFinished makes them available again.
        foreach (var flash in fireEffAnis)
        {
            if (flash.Node.IsActiveSelf)
                continue;
            flash.Node.SetActive(true);
            flash.StartAnimation();
            return;
        }
    }
}
