/*
 * Shows one pack of the shop and passes clicks on its buy button to the listeners with the pack's
 * id. It sells nothing itself: the owner fills in texts and id, and decides what a click does.
 */
namespace Tornelo.Menu;

public sealed class MenuShopPack : Component
{
    const float DoubleClickSeconds = 0.4f;

    public Text itemQuantity = null!;
    public Text? costQuantity;
    public Button buyButton = null!;
    public int coinPackId;

    readonly Listeners<int> OnBuyCoinClickListener = new();
    /// <summary>
    /// Lets the first click through at whatever time it comes, since the time passed since minus
    /// infinity is never below the limit.
    /// </summary>
    float lastBought = float.NegativeInfinity;

    /// <param name="pListener">Given the pack's id.</param>
    public void AddBuyClickListener(Action<int> pListener) => OnBuyCoinClickListener.Add(pListener);

    public void SetupData(string pItemQuantity) => itemQuantity.Value = pItemQuantity;

    public void SetupData(string pItemQuantity, string pCostQuantity)
    {
        SetupData(pItemQuantity);
        SetupCostQuantity(pCostQuantity);
    }

    public void SetupCostQuantity(string pCostQuantity) => costQuantity?.Value = pCostQuantity;

    public void SetId(int pCoinPackId) => coinPackId = pCoinPackId;

    public void SetBuyActive(bool isActive) => buyButton.Interactable = isActive;

    /// <summary>A double click buys one pack.</summary>
    public void OnBuyClick()
    {
        // A dropped click does not restart the wait: after a purchase at 10.0 s, a click at 10.3 s
        // is ignored and one at 10.5 s buys again.
        if (Clock.RealTime - lastBought < DoubleClickSeconds)
            return;
        lastBought = Clock.RealTime;
        OnBuyCoinClickListener.Raise(coinPackId);
    }

    protected override void OnStart() => buyButton.Clicked.Add(OnBuyClick);
}
