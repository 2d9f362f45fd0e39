using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>Flies coins, gems or energy to the top of the battle screen. It only shows what is already saved.</summary>
public sealed class InGameCollectItemEffect : Component
{
    const int TickVibration = 10;

    static readonly PerRun<InGameCollectItemEffect?> instance = new();

    public AnimateCollectItemUI collectCoin = null!;
    public AnimateCollectItemUI collectGem = null!;
    public AnimateCollectItemUI collectEnergy = null!;

    public enum ItemCellType
    {
        Coin,
        Gem,
        Energy,
    }

    public static InGameCollectItemEffect? Instance => instance.Value.Exists() ? instance.Value : null;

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
        if (Instance?.CollectorOf(type) is not { } collector)
            return;
        Log.Write($"InGame Collect Item : type {type} , from = {nFrom} , to = {nTo}");
        DeviceVibrateManager.VibratePop();
        collector.SetupBase(posStart, radius);
        collector.StartCollectItem(nFrom, nTo, Finish, null, Count, delay);

        void Count(float value)
        {
            valueUpdateCallback?.Invoke(value);
            InGameUIAudio.OnUICollide();
            DeviceVibrateManager.VibratePop(TickVibration);
        }

        void Finish()
        {
            valueUpdateCallback?.Invoke(nTo);
            finishCallback?.Invoke();
            DeviceVibrateManager.VibratePop(TickVibration);
        }
    }

    public AnimateCollectItemUI CollectorOf(ItemCellType type) => type switch
    {
        ItemCellType.Coin => collectCoin,
        ItemCellType.Gem => collectGem,
        _ => collectEnergy,
    };

    protected override void OnStart() => instance.Value = this;
}
