/*
 * Gives an enemy one method for each of its sounds, all of which end in SoundManager.PlaySE. They
 * play through this component's own source, unless a caller passes another to the longer PlaySE.
 * Subclasses can override only the ball release.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>The sounds of something that drops balls.</summary>
public abstract class EnemyAudio : Component
{
    public required AudioSource mAudioSource;
    public required AudioClip explosionSE;
    public required AudioClip attackSE;
    public bool isReleaseBallByPort = true;
    public required AudioClip releaseBallSE;
    public required AudioClip fireSE;

    public void DoExplodeTurn() => PlaySE(explosionSE);

    public void OnAttack() => PlaySE(attackSE);

    public virtual void OnReleaseBall() => PlaySE(releaseBallSE);

    public void OnFire() => PlaySE(fireSE);

    public void PlaySE(AudioClip audioClip) => PlaySE(mAudioSource, audioClip);

    public void PlaySE(AudioSource audioSource, AudioClip audioClip) => SoundManager.PlaySE(audioSource, audioClip);
}
