/*
 * Moves a pop-up through closed, opening, opened and closing. A derived class calls
 * TryBeginOpening first and goes on to FadeIn only if that answers true, and it closes with
 * FadeOut. The opened and closed states are set when the fades end, so a check of isOpened or
 * isClosed turns away calls made in between.
 */
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>What the pop-ups of a battle share: four states, and fades that run while the game stands still.</summary>
public abstract class BattlePopup : Component
{
    public Group canvasGroup = null!;

    public enum PopupState
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public PopupState state { get; protected set; }

    public bool isClosed => state == PopupState.Closed;
    public bool isOpened => state == PopupState.Opened;

    public static bool EnoughGem(int cost) => DataManager.nGem >= cost;

    protected static void SetInteractable(bool interactable, params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
            button.Interactable = interactable;
    }

    /// <summary>Comes to life, or answers false when it is already up.</summary>
    protected bool TryBeginOpening()
    {
        if (!isClosed)
            return false;
        state = PopupState.Opening;
        canvasGroup.Enabled = false;
        Node.SetActive(true);
        return true;
    }

    protected void MakeTransparent() => (canvasGroup.Enabled, canvasGroup.Alpha) = (true, 0);

    protected void FadeIn(float seconds, Ease ease, Action? opened = null)
    {
        canvasGroup.Alpha = 0;
        canvasGroup.FadeBriefly(1, seconds, ease, () =>
        {
            // Set before the callback, which can then already rely on isOpened.
            state = PopupState.Opened;
            opened?.Invoke();
        });
    }

    protected void FadeOut(float seconds, Action? closed)
    {
        state = PopupState.Closing;
        canvasGroup.Alpha = 1;
        canvasGroup.FadeBriefly(0, seconds, Ease.OutQuad, () =>
        {
            // The state and the node are settled before the callback runs, so the callback may
            // open the same pop-up again.
            state = PopupState.Closed;
            Node.SetActive(false);
            closed?.Invoke();
        });
    }
}
