namespace Tornelo.Foundation;

/// <summary>Flies coins, gems or energy to their counter. It only shows a reward that is already saved.</summary>
/// <typeparam name="T">The kind of screen; each has an instance of its own.</typeparam>
public abstract class CollectItemEffect<T> : Component
    where T : CollectItemEffect<T>
{
    const int TickMilliseconds = 10;

    static readonly PerRun<T?> Current = new();

    public required AnimateCollectItemUI collectCoin;
    public required AnimateCollectItemUI collectGem;
    public required AnimateCollectItemUI collectEnergy;

    public enum ItemCellType
    {
        Coin,
        Gem,
        Energy,
    }

    public static T? Instance => Current.Value.Exists() ? Current.Value : null;

    /// <summary>Without an instance nothing happens, and no callback runs.</summary>
    public static void CollectItem(
        ItemCellType type,
        int nFrom,
        int nTo,
        Vector3 posStart,
        Vector2 radius,
        Action? finishCallback = null,
        float delay = 0,
        Action<float>? valueUpdateCallback = null)
    {
        if (Instance is not { } effect)
            return;
        effect.OnFlight(type, nFrom, nTo);
        var collector = effect.CollectorOf(type);
        DeviceVibrateManager.VibratePop();
        collector.SetupBase(posStart, radius);
        collector.StartCollectItem(nFrom, nTo, Finish, null, Count, delay);

        void Count(float value)
        {
            valueUpdateCallback?.Invoke(value);
            effect.PlayTick();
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

    protected override void OnStart() => Current.Value = (T)this;

    protected virtual void OnFlight(ItemCellType type, int from, int to) { }

    protected abstract void PlayTick();
}
