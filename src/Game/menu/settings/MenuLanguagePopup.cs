/*
 * Lets the player pick a language from a list of buttons. Open remembers the language in use, each
 * click stores a new one and moves the mark, and the close compares the two to decide whether the
 * texts are reloaded before the caller is told.
 */
using Quendra.Localize;

namespace Tornelo.Menu;

/// <summary>A choice is stored at once; the game's texts follow when the pop-up has closed.</summary>
public sealed class MenuLanguagePopup : MenuBasePopup
{
    public List<LanguageButton> languageButtons = [];

    LocalizeLanguage lastLanguage = LocalizeLanguage.L_01_English;

    /// <summary>
    /// Looked up afresh from the stored language. Each language that can be stored needs a button
    /// here, as First throws when none matches.
    /// </summary>
    LanguageButton Current => languageButtons.First(button => (int)button.language == LocalizeManager.GetLanguage());

    /// <param name="callback">Told, after the close, whether the language has changed.</param>
    public void Open(Action<bool>? callback)
    {
        // Without this check a second call would overwrite lastLanguage while the pop-up is in
        // use.
        if (!isClosed)
            return;
        lastLanguage = Current.language;
        LocalizeTitle();
        OpenPopup(() =>
        {
            // Compares only the start and the end: going from English to another language and back
            // counts as no change.
            var changed = Current.language != lastLanguage;
            if (changed)
                LocalizeManager.ReLoadData();
            callback?.Invoke(changed);
        });
    }

    public void SetupLanguageBtnName()
    {
        foreach (var button in languageButtons)
            button.buttonUI.Node.Name = button.name = button.language.ToString();
    }

    protected override void OnStart()
    {
        // The base OnStart is not called, so the body keeps its own size instead of being
        // stretched to the canvas.
        InitListener();
        foreach (var button in languageButtons)
            button.AddOnClickListener(OnLanguageButtonSelected);
        LocalizeTitle();
    }

    void OnLanguageButtonSelected(LocalizeLanguage language)
    {
        LocalizeManager.SetLanguage((int)language);
        LocalizeTitle();
        MenuAudio.OnButtonClick();
    }

    void LocalizeTitle()
    {
        var current = Current;
        title!.Value = current.language_localize;
        foreach (var button in languageButtons)
            button.chosenMark.SetActive(button == current);
    }

    public sealed class LanguageButton
    {
        public string name = "";
        public LocalizeLanguage language;
        public Button buttonUI = null!;
        public Node chosenMark = null!;

        /// <summary>The pop-up's title while this language is chosen.</summary>
        public string language_localize = "Language";

        readonly Listeners<LocalizeLanguage> OnClickedListener = new();

        /// <summary>
        /// Hooks the button itself at each call; the pop-up calls it once for each button.
        /// </summary>
        public void AddOnClickListener(Action<LocalizeLanguage> pListener)
        {
            OnClickedListener.Add(pListener);
            buttonUI.Clicked.Add(OnClicked);
        }

        public void OnClicked() => OnClickedListener.Raise(language);
    }
}
