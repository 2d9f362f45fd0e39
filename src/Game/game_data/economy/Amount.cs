namespace Tornelo.GameData;

/// <summary>
/// Sums of coins, gems and energy. The save holds each as a 32-bit count, so a sum stops at the largest one instead
/// of wrapping round to a debt; nor does one fall below nothing.
/// </summary>
public static class Amount
{
    public static int Plus(int held, long more) => (int)Math.Clamp(held + more, 0, int.MaxValue);

    public static int Minus(int held, long less) => Plus(held, -less);
}
