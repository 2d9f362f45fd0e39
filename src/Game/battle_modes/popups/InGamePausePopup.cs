/*
 * Shows the pause menu with continue, home and switches for sound, music and vibration. OpenPopup
 * stores the caller's two callbacks and fades in. The continue button and the back key both lead
 * to ClosePopup, while home only calls its callback. The switches change the shared managers and
 * then redraw from them, so the menu holds no settings of its own.
 */
using Mirkan.DeviceInput;
using Quendra.Localize;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

public sealed class InGamePausePopup : BattlePopup
{
    public float openDuration = 0.25f;
    public float closeDuration = 0.25f;
    public Image fog = null!;
    public Button audioBtn = null!;
    public Button musicBtn = null!;
    public Button vibrateBtn = null!;
    public Button homeBtn = null!;
    public Button contBtn = null!;
    public Text title = null!;
    public Text contText = null!;
    public Text homeText = null!;
    public Image audioImage = null!;
    public Image musicImage = null!;
    public Image vibrateImage = null!;

    // Each holds the picture for on, then the one for off.
    public Sprite[] audioSprites = [];
    public Sprite[] musicSprites = [];
    public Sprite[] vibrateSprites = [];

    Action? OnResumeListener;
    Action? OnHomeClickListener;

    /// <param name="resumeCallback">Called when the pop-up has faded out.</param>
    /// <param name="homeClickCallback">Has to leave the scene: the pop-up stays open.</param>
    public void OpenPopup(Action resumeCallback, Action homeClickCallback)
    {
        // A refused call leaves the callbacks of the first one in place.
        if (!TryBeginOpening())
            return;
        (OnResumeListener, OnHomeClickListener) = (resumeCallback, homeClickCallback);
        InGameUIAudio.OnUIFade();
        // Listens for the back key only once opened, because ClosePopup ignores presses before
        // that.
        FadeIn(openDuration, Ease.InQuad, () => BackPressEvent.AddSwallowBackPressListener(OnContTap));
    }

    public void ClosePopup()
    {
        // A second tap during the fade stops here, so the resume callback runs once for each
        // opening.
        if (!isOpened)
            return;
        BackPressEvent.RemoveSwallowBackPressListener(OnContTap);
        FadeOut(closeDuration, OnResumeListener);
    }

    /// <summary>
    /// Opening activates the node, which brings control here. The texts and pictures thus follow a
    /// change of language or settings made while the menu was hidden.
    /// </summary>
    protected override void OnEnable()
    {
        var texts = LocalizeManager.inGameUILocalize.pause;
        (title.Value, contText.Value, homeText.Value) = (texts.pause_title, texts.cont_btn, texts.home_btn);
        ShowSwitches();
    }

    protected override void OnStart()
    {
        audioBtn.Clicked.Add(OnAudioSwitch);
        musicBtn.Clicked.Add(OnMusicSwitch);
        vibrateBtn.Clicked.Add(OnVibrateSwitch);
        homeBtn.Clicked.Add(OnHomeClick);
        contBtn.Clicked.Add(OnContTap);
    }

    /// <summary>
    /// Leaving through home never passes ClosePopup, so the back key has to be released here, or it
    /// would go on calling a pop-up that is gone.
    /// </summary>
    protected override void OnDestroy() => BackPressEvent.RemoveSwallowBackPressListener(OnContTap);

    void OnContTap() => ClosePopup();

    void OnHomeClick() => OnHomeClickListener?.Invoke();

    void OnAudioSwitch()
    {
        SoundManager.TurnSound(!SoundManager.isSoundOn);
        ShowSwitches();
    }

    void OnMusicSwitch()
    {
        SoundManager.TurnMusic(!SoundManager.isMusicOn);
        ShowSwitches();
    }

    void OnVibrateSwitch()
    {
        DeviceVibrateManager.ToggleVibrate();
        ShowSwitches();
    }

    void ShowSwitches()
    {
        audioImage.Sprite = audioSprites[SoundManager.isSoundOn ? 0 : 1];
        musicImage.Sprite = musicSprites[SoundManager.isMusicOn ? 0 : 1];
        vibrateImage.Sprite = vibrateSprites[DeviceVibrateManager.allowVibrate ? 0 : 1];
    }
}
