/*
 * Reports clicks on its button to the listeners, together with the cellId held at that moment,
 * which lets a list scroll to the clicked cell.
 */
namespace Tornelo.Menu;

public sealed class ScrollSelectSupporterCell : Component
{
    public int cellId;

    /// <summary>Left unset, the button on the same node.</summary>
    public Button? mButton;

    readonly Listeners<int> OnSelectListener = new();

    public void AddSelectListener(Action<int> pListener) => OnSelectListener.Add(pListener);

    protected override void OnStart()
    {
        mButton ??= Node.Require<Button>();
        mButton.Clicked.Add(() => OnSelectListener.Raise(cellId));
    }
}
