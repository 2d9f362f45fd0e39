/*
 * Slides the settings menu open and shut and flips the sound, music and vibration switches.
 * OpenPopup and ClosePopup move the state through Opening and Closing, and a call that comes in
 * mid-slide is ignored. Both slides drive UpdateTransition, one from 0 to 1 and the other back.
 * The switches hold no state of their own: each changes its manager, then SetupVisible reads the
 * managers again for the icons. The language button only tells its listeners.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>The drop-down under the settings button: three switches and the way to the languages.</summary>
public sealed class MenuSettingPopup : Component
{
    const float SlideSeconds = 0.215f;

    /// <summary>The frame, pivoted at its top.</summary>
    public RectNode bound = null!;

    /// <summary>The rows, from the top.</summary>
    public List<RectNode> cells = [];
    public float offset = 10;
    public float cellSize = 80;

    public Button audioBtn = null!;
    public Button musicBtn = null!;
    public Button vibrateBtn = null!;
    public Button languageBtn = null!;
    public Image audioIcon = null!;
    public Image musicIcon = null!;
    public Image vibrateIcon = null!;

    // The picture for on, then the one for off.
    public List<Sprite> audioSprites = [];
    public List<Sprite> musicSprites = [];
    public List<Sprite> vibrateSprites = [];

    public Button debugBtn = null!;
    public MenuDebugger debugger = null!;

    readonly Listeners OnLanguageSelectedListener = new();

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public State state { get; private set; }

    public bool IsClosed => state == State.Closed;

    public bool IsOpened => state == State.Opened;

    public void AddLanguageSelectedListener(Action pListener) => OnLanguageSelectedListener.Add(pListener);

    public void OpenPopup()
    {
        if (!IsClosed)
            return;
        // Set before the slide, so that a second call finds the pop-up no longer closed.
        state = State.Opening;
        Node.SetActive(true);
        // Real time lets the menu move even while game time stands still.
        this.Animate(0, 1, SlideSeconds, UpdateTransition)
            .Ease(Ease.OutBack)
            .RealTime()
            .OnComplete(() => state = State.Opened);
    }

    public void ClosePopup()
    {
        if (!IsOpened)
            return;
        state = State.Closing;
        this.Animate(1, 0, SlideSeconds, UpdateTransition).Ease(Ease.InBack).RealTime().OnComplete(() =>
        {
            // The node is switched off only here, at the end, or the slide would not be seen.
            state = State.Closed;
            Node.SetActive(false);
        });
    }

    /// <summary>
    /// Runs at each activation, so the icons also pick up settings that were changed while the menu
    /// was hidden.
    /// </summary>
    protected override void OnEnable() => SetupVisible();

    protected override void OnStart()
    {
        audioBtn.Clicked.Add(OnAudioSwitch);
        musicBtn.Clicked.Add(OnMusicSwitch);
        vibrateBtn.Clicked.Add(OnVibrateSwitch);
        languageBtn.Clicked.Add(OnLanguageSelected);
        debugBtn.Clicked.Add(debugger.Open);
        debugBtn.Node.SetActive(false);
    }

    void SetupVisible()
    {
        // Each list needs two pictures, as the index is 0 for on and 1 for off.
        audioIcon.Sprite = audioSprites[SoundManager.isSoundOn ? 0 : 1];
        musicIcon.Sprite = musicSprites[SoundManager.isMusicOn ? 0 : 1];
        vibrateIcon.Sprite = vibrateSprites[DeviceVibrateManager.allowVibrate ? 0 : 1];
    }

    /// <param name="ratio">0 when closed and 1 when open; the eases overshoot it.</param>
    void UpdateTransition(float ratio)
    {
        var step = offset + cellSize;
        var closedHeight = offset + step;
        // With the default sizes and 4 rows a step is 90, so the frame grows from 100 to 90 * 5 =
        // 450 and is 275 high halfway.
        bound.Height = closedHeight + (step * (cells.Count + 1) - closedHeight) * ratio;
        // All rows start at 0, on top of each other, and spread out: the first ends at -90, the
        // fourth at -360.
        for (var i = 0; i < cells.Count; i++)
            cells[i].AnchoredY = -(i + 1) * step * ratio;
    }

    void OnAudioSwitch()
    {
        SoundManager.TurnSound(!SoundManager.isSoundOn);
        OnSwitched();
    }

    void OnMusicSwitch()
    {
        SoundManager.TurnMusic(!SoundManager.isMusicOn);
        OnSwitched();
    }

    void OnVibrateSwitch()
    {
        DeviceVibrateManager.ToggleVibrate();
        OnSwitched();
    }

    void OnSwitched()
    {
        // Has to come after the manager has changed, or the icons would show the old setting.
        SetupVisible();
        MenuAudio.OnButtonClick();
    }

    void OnLanguageSelected()
    {
        OnLanguageSelectedListener.Raise();
        MenuAudio.OnButtonClick();
    }
}
