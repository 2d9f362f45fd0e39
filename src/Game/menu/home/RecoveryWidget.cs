using Quendra.Data;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>Shows a store that refills over time, with a sign of the next unit for as long as it does.</summary>
public abstract class RecoveryWidget : Component
{
    protected abstract TimeRecoverItemUpdater Updater { get; }

    /// <summary>The count-down or ring.</summary>
    protected abstract Node RefillSign { get; }

    public void SetupVisible(bool isVisible)
    {
        Node.SetActive(isVisible);
        RefillSign.SetActive(isVisible && Updater.IsRecovering);
    }

    protected override void OnStart()
    {
        Updater.AddRecoveredListener(OnRecovered);
        Updater.AddQuantityUpdatedListener(OnQuantityUpdated);
    }

    protected override void OnEnable()
    {
        RefillSign.SetActive(false);
        StartCheck();
    }

    protected override void OnDestroy()
    {
        if (!DataManager.IsAvailable)
        {
            Log.Write("null pointer to get energyUpdater");
            return;
        }

        Updater.RemoveRecoveredListener(OnRecovered);
        Updater.RemoveQuantityUpdatedListener(OnQuantityUpdated);
    }

    protected abstract void OnRecovered();

    protected abstract void OnQuantityUpdated();

    protected virtual void ShowRefilling(bool refilling) => RefillSign.SetActive(refilling);

    /// <summary>Does nothing while the widget is inactive; the next activation checks.</summary>
    protected void StartCheck() => Run(Check());

    IEnumerable<Wait> Check()
    {
        // The updater learns that a store is full on its own next frame.
        yield return Wait.Frames(3);
        ShowRefilling(Updater.IsRecovering);
    }
}
