/*
 * Presents a single day of the daily rewards as claimed, current or still to come. SetupVisible
 * stores the state and picks one of three setups, which all go through Cover, while the label's
 * text is set separately.
 */
namespace Tornelo.Menu;

public sealed class MenuDailyRewardCell : Component
{
    public Node content = null!;

    /// <summary>Dims a claimed day.</summary>
    public Node fog = null!;

    /// <summary>Veils a day to come.</summary>
    public Node hintFog = null!;
    public Text label = null!;

    public enum DayState
    {
        /// <summary>A day to come.</summary>
        Hidden,

        /// <summary>Today.</summary>
        WaitingOpen,

        /// <summary>Claimed.</summary>
        Opened,
    }

    public DayState state { get; private set; }

    public void SetupVisible(DayState dayState)
    {
        state = dayState;
        if (state == DayState.Hidden)
            SetupHidden();
        else if (state == DayState.WaitingOpen)
            SetupWaitingOpen();
        else
            SetupOpened();
    }

    public void SetupLocalize(string labelText) => label.Value = labelText;

    void SetupHidden() => Cover(with: hintFog);

    void SetupWaitingOpen() => Cover(with: null);

    void SetupOpened() => Cover(with: fog);

    /// <summary>
    /// Sets both veils on every call, so nothing of the previous state lingers. Null matches
    /// neither, which leaves today uncovered.
    /// </summary>
    void Cover(Node? with)
    {
        fog.SetActive(with == fog);
        hintFog.SetActive(with == hintFog);
    }
}
