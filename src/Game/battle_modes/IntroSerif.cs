/*
 * Runs a small typing machine: ShowSerif loads the text and enters Typing, OnFrame counts down the
 * time of the current step, and TypeNext shows one letter more. Each step sets the wait before the
 * next through Show. The typing listeners are raised when the full text appears, and the serif
 * listeners after the closing rest.
 */
namespace Tornelo.BattleModes;

/// <summary>A text box that types its text letter by letter, on real time, and rests at each line's end.</summary>
public sealed class IntroSerif : Component
{
    const string Cursor = "_";

    public Text serifText = null!;
    public float letterShowDuration = 0.025f;
    public float enterDuration = 1;
    public float delayAfterTyping = 1.5f;

    readonly Listeners OnFinishSerifListener = new();
    readonly Listeners OnFinishTypingListner = new();
    Action? OnEnterListener;
    string serifData = "";
    int printingCount;
    float letterTimeLife;
    bool onDelayEnter;

    public enum SerifState
    {
        Idle,
        Typing,
        OnShownAll,
    }

    public SerifState state { get; private set; }

    /// <summary>The cursor counts as a letter, so this turns true one letter early.</summary>
    public bool IsTypeingComplted => serifText.Value.Length == serifData.Length;

    public bool IsCompleted => state == SerifState.OnShownAll;

    public void AddFinishTypingListener(Action listener) => OnFinishTypingListner.Add(listener);

    public void AddFinishSerifListener(Action listener) => OnFinishSerifListener.Add(listener);

    /// <param name="text">Typed from its first letter.</param>
    /// <param name="enterCallback">Called whenever a new line begins.</param>
    public void ShowSerif(string text, Action? enterCallback)
    {
        (serifData, OnEnterListener) = (text, enterCallback);
        (state, printingCount, onDelayEnter) = (SerifState.Typing, 0, false);
        Show(Cursor, letterShowDuration);
    }

    public void ShowSerif(string text, Color color)
    {
        serifText.Color = color;
        ShowSerif(text, enterCallback: null);
    }

    /// <summary>
    /// Ends without raising either group of listeners. Without showWholeText, the part typed so far
    /// stays, cursor included.
    /// </summary>
    public void StopSerif(bool showWholeText)
    {
        state = SerifState.OnShownAll;
        if (showWholeText)
            serifText.Value = serifData;
    }

    protected override void OnFrame()
    {
        if (state != SerifState.Typing)
            return;
        letterTimeLife -= Clock.RealDelta;
        if (letterTimeLife <= 0)
            TypeNext();
    }

    /// <summary>
    /// For "AB\nC" the steps show "A_", then "AB" for enterDuration, then call the enter callback
    /// and show the new line's cursor, then the whole text for delayAfterTyping, and the fifth step
    /// finishes. An empty text finishes on the first step without raising the typing listeners.
    /// </summary>
    void TypeNext()
    {
        printingCount++;
        if (onDelayEnter)
        {
            onDelayEnter = false;
            OnEnterListener?.Invoke();
        }

        if (printingCount > serifData.Length)
        {
            state = SerifState.OnShownAll;
            OnFinishSerifListener.Raise();
        }
        else if (printingCount == serifData.Length)
        {
            Show(serifData, delayAfterTyping);
            OnFinishTypingListner.Raise();
        }
        else if (serifData[printingCount] == '\n')
        {
            Show(serifData[..printingCount], enterDuration);
            onDelayEnter = true;
        }
        else
        {
            Show(serifData[..printingCount] + Cursor, letterShowDuration);
        }
    }

    void Show(string text, float seconds) => (serifText.Value, letterTimeLife) = (text, seconds);
}
