/*
 * Fills in the two gem counts, fades and scales the window in, and passes the press of the OK
 * button to the caller's callback. The state guards that press: it counts only once the scaling
 * has completed, and moving to Closing before the callback makes further presses do nothing.
 */
using Tornelo.GameData;

namespace Tornelo.Foundation;

/// <summary>Shows an old save's gems before and after the migration. It never closes: the curtain covers it.</summary>
public sealed class FirstLoadUpdateGemPopup : Component
{
    const float OpenSeconds = 0.35f;

    public Node root = null!;
    public Group canvasGroup = null!;
    public Button okBtn = null!;
    public Text lastGem = null!;
    public Text nextGem = null!;

    Action? OnClosedListener;
    PopupState state;

    public enum PopupState
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    public void OpenPopup(Action? callback)
    {
        // A null callback keeps the one given earlier.
        OnClosedListener = callback ?? OnClosedListener;
        Node.SetActive(true);
        lastGem.Value = $"{DataManager.nGem}";
        // Worked out before the callback changes the gems: 120 now is shown as 600 next.
        nextGem.Value = $"{FirstLoadController.MigratedGems}";
        state = PopupState.Opening;
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, OpenSeconds).Ease(Ease.OutSine);
        root.Scaled(0).ScaleTo(1, OpenSeconds).Ease(Ease.OutBack).OnComplete(() => state = PopupState.Opened);
    }

    protected override void OnStart() => okBtn.Clicked.Add(OnOKButtonClicked);

    void OnOKButtonClicked()
    {
        if (state == PopupState.Opened)
        {
            state = PopupState.Closing;
            OnClosedListener?.Invoke();
        }
    }
}
