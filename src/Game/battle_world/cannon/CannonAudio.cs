/*
 * Each pickup handler passes its own clip and the one shared AudioSource through PlaySE to
 * SoundManager, so both pickups sound from the same source.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>The sounds of picking things up.</summary>
public sealed class CannonAudio : Component
{
    public required AudioSource mAudioSource;
    public required AudioClip gotItemSE;
    public required AudioClip collectCoinSE;

    public static void PlaySE(AudioSource source, AudioClip clip) => SoundManager.PlaySE(source, clip);

    public void OnCollideItem() => PlaySE(mAudioSource, gotItemSE);

    public void OnCollideCoin() => PlaySE(mAudioSource, collectCoinSE);
}
