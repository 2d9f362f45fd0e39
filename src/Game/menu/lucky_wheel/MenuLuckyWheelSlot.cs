namespace Tornelo.Menu;

public sealed class MenuLuckyWheelSlot : Component
{
    const float PunchAmount = 0.125f;
    const float PunchSeconds = 0.25f;

    public WheelSlot slot_name;

    /// <summary>The wheel's angle, in degrees, at which this slot is under the pointer.</summary>
    public float rotReach;
    public Node icon_root = null!;
    public (int Coins, int Gems, int Energy) coin_gem_energy;

    /// <summary>One of the prizes that a new player's first spins favour.</summary>
    public bool isLucky;

    /// <summary>Sent to analytics by name.</summary>
    public enum WheelSlot
    {
        Coin_200,
        Coin_50,
        Gem_15,
        Gem_5,
        Energy_20,
        Energy_5,
    }

    public void OnReach(Action? callback)
    {
        icon_root.Scale = 1;
        icon_root.PunchScale(PunchAmount, PunchSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            icon_root.Scale = 1;
            callback?.Invoke();
        });
    }

    public void ResetState()
    {
        icon_root.KillTweens();
        icon_root.Scale = 1;
    }
}
