/*
 * Wraps a button so that its clicks go to listeners of its own and a hint bubble can be shown
 * beside it.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>A button with a pulsing bubble that carries a short text.</summary>
public sealed class HintAvailableButton : Component
{
    public Button? m_Button;
    public BubbleScale hintRoot = null!;
    public Text hintMsg = null!;

    readonly Listeners OnClickListener = new();

    /// <summary>
    /// Uses the assigned button or else looks for one on the node, and keeps what it finds.
    /// </summary>
    public Button? button => m_Button ??= Node.Get<Button>();

    public bool Interactable
    {
        // Without a button this reads false, and setting it only writes to the log.
        get => button is { Interactable: true };
        set
        {
            if (button is null)
                Log.Write("Cannot set interactable");
            SetInteractable(value);
        }
    }

    public void AddOnClickListener(Action pListener) => OnClickListener.Add(pListener);

    public void SetInteractable(bool canInteractable) => button?.Interactable = canInteractable;

    public void TurnOnHint(string msg)
    {
        hintRoot.Node.SetActive(true);
        hintMsg.Value = msg;
        hintRoot.StartScale(delayAtFirst: false);
    }

    public void TurnOffHint()
    {
        // The reverse of TurnOnHint, which wakes the bubble before its pulse starts.
        hintRoot.StopScale();
        hintRoot.Node.SetActive(false);
    }

    protected override void OnStart() => button?.Clicked.Add(OnClickListener.Raise);
}
