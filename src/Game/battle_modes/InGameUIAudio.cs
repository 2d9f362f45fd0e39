/*
 * Plays the interface sounds through one shared AudioSource. The static calls look up the current
 * component through Instance and do nothing when there is none; the instance methods pick the clip
 * and hand it to SoundManager.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The sounds of every battle screen. In a scene without one, the static calls are silent.</summary>
public sealed class InGameUIAudio : Component
{
    static readonly PerRun<InGameUIAudio?> m_Instance = new();

    public required AudioSource mAudioSource;
    public required AudioClip clickBtnSE;
    public required AudioClip uiFadeSE;
    public required AudioClip levelCompletedSE;
    public required AudioClip reachMilestoneSE;
    public required AudioClip receiveCoinSE;
    public required AudioClip uiCollideSE;

    /// <summary>
    /// The remembered component is used while it exists. Otherwise the stage is searched and the
    /// outcome remembered, so a scene change needs no reset; while none is found, each call
    /// searches again.
    /// </summary>
    public static InGameUIAudio? Instance =>
        m_Instance.Value.Exists() ? m_Instance.Value : m_Instance.Value = Stage.Find<InGameUIAudio>();

    public static void OnUIFade() => Instance?.PlayUIFadeSE();

    public static void OnLevelCompleted() => Instance?.PlayLevelCompletedSE();

    public static void OnReachMilestone() => Instance?.PlayReachMilestoneSE();

    public static void OnArenaCompleted() => Instance?.PlayArenaCompletedSE();

    public static void OnReceiveCoin() => Instance?.PlayReceiveCoinSE();

    public static void OnUICollide() => Instance?.PlayUICollideSE();

    public static void OnGetBonusItem() => Instance?.PlayGetBonusItemSE();

    public static void PlaySE(AudioSource source, AudioClip clip) => SoundManager.PlaySE(source, clip);

    public void PlayUIFadeSE() => PlaySE(mAudioSource, uiFadeSE);

    public void PlayLevelCompletedSE() => PlaySE(mAudioSource, levelCompletedSE);

    public void PlayReachMilestoneSE() => PlaySE(mAudioSource, reachMilestoneSE);

    /// <summary>
    /// Shares the level's clip, so replacing levelCompletedSE changes both sounds.
    /// </summary>
    public void PlayArenaCompletedSE() => PlaySE(mAudioSource, levelCompletedSE);

    public void PlayReceiveCoinSE() => PlaySE(mAudioSource, receiveCoinSE);

    public void PlayUICollideSE() => PlaySE(mAudioSource, uiCollideSE);

    /// <summary>
    /// Shares the milestone clip in the same way.
    /// </summary>
    public void PlayGetBonusItemSE() => PlaySE(mAudioSource, reachMilestoneSE);

    /// <summary>
    /// Registers itself on creation, which spares the first sound a search and puts a newer
    /// component in place of an older one.
    /// </summary>
    protected override void OnCreate() => m_Instance.Value = this;
}
