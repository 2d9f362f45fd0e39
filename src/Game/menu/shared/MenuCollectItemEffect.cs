using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>Flies coins, gems or energy to their counter. It only shows a reward that is already saved.</summary>
public sealed class MenuCollectItemEffect : Component
{
    const int TickMilliseconds = 10;

    static readonly PerRun<MenuCollectItemEffect?> Current = new();

    public enum ItemCellType
    {
        Coin,
        Gem,
        Energy,
    }

    public required AnimateCollectItemUI collectCoin;
    public required AnimateCollectItemUI collectGem;
    public required AnimateCollectItemUI collectEnergy;

    public static MenuCollectItemEffect? Instance => Current.Value.Exists() ? Current.Value : null;

    /// <summary>Without an instance nothing happens, and no callback runs.</summary>
    public static void CollectItem(
        ItemCellType type,
        int nFrom,
        int nTo,
        Vector3 posStart,
        Vector2 radius,
        Action? finishCallback,
        float delay,
        Action<float>? valueUpdateCallback)
    {
        if (Instance?.CollectorOf(type) is not { } collector)
            return;
        DeviceVibrateManager.VibratePop();
        collector.SetupBase(posStart, radius);
        collector.StartCollectItem(nFrom, nTo, Finish, null, Count, delay);

        void Count(float value)
        {
            valueUpdateCallback?.Invoke(value);
            MenuAudio.OnUICollide();
            DeviceVibrateManager.VibratePop(TickMilliseconds);
        }

        void Finish()
        {
            valueUpdateCallback?.Invoke(nTo);
            finishCallback?.Invoke();
            DeviceVibrateManager.VibratePop(TickMilliseconds);
        }
    }

    public AnimateCollectItemUI CollectorOf(ItemCellType pType) => pType switch
    {
        ItemCellType.Energy => collectEnergy,
        ItemCellType.Coin => collectCoin,
        _ => collectGem,
    };

    protected override void OnStart() => Current.Value = this;
}
