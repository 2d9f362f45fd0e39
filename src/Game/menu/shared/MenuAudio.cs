/*
 * Gives other code static calls for the menu's sounds without a reference to the component. Each
 * static call goes through Instance to the component in the scene, which passes its own source and
 * the matching clip to SoundManager.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>The menu's sound effects; silent in a scene that has no menu.</summary>
public sealed class MenuAudio : Component
{
    static readonly PerRun<MenuAudio?> Current = new();

    public required AudioSource mAudioSource;
    public required AudioClip clickBtnSE;
    public required AudioClip openPopupSE;
    public required AudioClip upgradeSE;
    public required AudioClip receiveCoinSE;
    public required AudioClip receiveRewardSE;
    public required AudioClip claimRewardSE;
    public required AudioClip uiCollideSE;

    /// <summary>
    /// The held component may have been destroyed with its scene, so it is checked first and the
    /// stage is searched if it is gone. The result is null when the stage has none, and the calls
    /// below then do nothing.
    /// </summary>
    public static MenuAudio? Instance => Current.Value.Exists() ? Current.Value : Stage.Find<MenuAudio>();

    public static void OnButtonClick() => Instance?.PlayButtonClickSE();

    public static void OnPopupOpen() => Instance?.PlayPopupOpenSE();

    public static void OnUpgrade() => Instance?.PlayUpgradeSE();

    public static void OnCannonSelected() => Instance?.PlayCannonSelectedSE();

    public static void OnReceiveCoin() => Instance?.PlayReceiveCoinSE();

    public static void OnReceiveReward() => Instance?.PlayReceiveRewardSE();

    public static void OnClaimReward() => Instance?.PlayClaimRewardSE();

    public static void OnUICollide() => Instance?.PlayUICollideSE();

    public static void PlaySE(AudioSource audioSource, AudioClip audioClip) =>
        SoundManager.PlaySE(audioSource, audioClip);

    public void PlayButtonClickSE() => PlaySE(mAudioSource, clickBtnSE);

    public void PlayPopupOpenSE() => PlaySE(mAudioSource, openPopupSE);

    public void PlayUpgradeSE() => PlaySE(mAudioSource, upgradeSE);

    /// <summary>
    /// Shares the clip of an ordinary button click.
    /// </summary>
    public void PlayCannonSelectedSE() => PlaySE(mAudioSource, clickBtnSE);

    public void PlayReceiveCoinSE() => PlaySE(mAudioSource, receiveCoinSE);

    public void PlayReceiveRewardSE() => PlaySE(mAudioSource, receiveRewardSE);

    public void PlayClaimRewardSE() => PlaySE(mAudioSource, claimRewardSE);

    public void PlayUICollideSE() => PlaySE(mAudioSource, uiCollideSE);

    /// <summary>
    /// The newest component takes over from the one before it, which spares Instance the search.
    /// </summary>
    protected override void OnCreate() => Current.Value = this;
}
