/*
 * Shows the player's energy and the time until the next unit. The overrides give the base class
 * the energy updater and the countdown node, and respond to recovered units and other changes in
 * quantity. Both responses finish with StartCheck, and presses on the buy button go out through
 * OnBuyEnergyClickListener.
 */
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The energy counter, with the time to the next unit and a button to buy more.</summary>
public sealed class EnergyStateUpdater : RecoveryWidget
{
    public BlinkScaleObjectNumber energyNumber = null!;
    public TimeRecoverCountDown countDown = null!;
    public Button buyEnergyBtn = null!;

    readonly Listeners OnBuyEnergyClickListener = new();

    public long energyTimeRecoverRemain => Updater.timeRecoverRemain;

    protected override TimeRecoverItemUpdater Updater => DataManager.energyUpdater;

    protected override Node RefillSign => countDown.Node;

    public void AddBuyEnegyClickListener(Action pListener) => OnBuyEnergyClickListener.Add(pListener);

    public void SetNumber(int pEnergy, int nScaleTime) => energyNumber.SetNumber(pEnergy, nScaleTime);

    protected override void OnStart()
    {
        base.OnStart();
        buyEnergyBtn.Clicked.Add(OnBuyEnergyClickListener.Raise);
    }

    protected override void OnLateFrame()
    {
        if (countDown.Node.IsActive)
            countDown.UpdateTimeRemain(energyTimeRecoverRemain);
    }

    protected override void OnRecovered() => OnEnergyRecovered();

    /// <summary>
    /// Only a drop changes the number here: showing 5 with 3 left, it goes to 3, but with 7 it
    /// stays at 5 until SetNumber is called.
    /// </summary>
    protected override void OnQuantityUpdated()
    {
        // A rise is shown by the icons that fly to the counter.
        if (DataManager.nEnergy < energyNumber.numberValue)
            SetNumber(DataManager.nEnergy, 1);
        StartCheck();
    }

    void OnEnergyRecovered()
    {
        // Set without comparing, so a rise through recovery appears at once.
        SetNumber(DataManager.nEnergy, 1);
        StartCheck();
    }
}
